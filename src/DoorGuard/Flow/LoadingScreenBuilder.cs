using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Gift;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Flow;

/// <summary>Build index 1: the backdrop of the level about to play and a bar that fills for about a second.</summary>
public static class LoadingScreenBuilder
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Add(new Camera { IsMain = true, Background = Palette.NightDeep });

        var canvas = UiKit.Canvas("Canvas");
        var backdrop = UiKit.Fill(canvas.Transform, "LoadingBackScreen", Color.White).GetComponent<Image>()!;
        // Caption and bar keep to the ground below every backdrop's building (the lowest base stands 173 above the bottom).
        var shade = UiKit.Element(canvas.Transform, "Shade", UiKit.Bottom, new Vector2(0f, -86f), new Vector2(1920f, 172f));
        shade.Add(new Image { Color = Palette.NightDeep.WithAlpha(0.7f), RaycastTarget = false });
        UiKit.Caption(canvas.Transform, "Caption", Strings.Loading, UiKit.Bottom, new Vector2(0f, -128f), new Vector2(800f, 60f), 44f, Color.White);
        var bar = UiKit.Bar(canvas.Transform, "ProgressBar", UiKit.Bottom, new Vector2(0f, -50f), new Vector2(900f, 40f), Palette.Night, Palette.Gold);

        SoundScene.Build();
        AdsHolder.Build();
        var controller = new GameObject("Loading");
        controller.Add(new LoadingScreen { StartImage = Backdrops.Doorway, ProgressBar = bar, LoadingBackScreen = backdrop });
    }
}
