/*
 * Assembles the consent scene: analytics object, camera, backdrop, then a panel with the question
 * and three buttons. The buttons call straight into one ConsentScreen component, which stores 1 or
 * 0 and moves on to the loading scene. That component also leaves on Start when either answer is
 * already stored.
 */
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Consent;

/// <summary>Build index 0: the consent question, asked until the player accepts.</summary>
public static class ConsentScreenBuilder
{
    public static void Build()
    {
        var analytics = new GameObject("AnalyticsManager") { Tag = AnalyticsManager.Tag };
        analytics.AddComponent<AnalyticsManager>();

        var camera = new GameObject("Main Camera");
        camera.Add(new Camera { IsMain = true, Background = Palette.NightDeep });

        var canvas = UiKit.Canvas("Canvas");
        var backdrop = UiKit.Fill(canvas.Transform, "Backdrop", Color.White);
        backdrop.GetComponent<Image>()!.Sprite = Backdrops.Doorway;
        UiKit.Fill(canvas.Transform, "Shade", Palette.NightDeep.WithAlpha(0.55f));

        var consent = new GameObject("GDPR");
        // Created before the buttons because they bind its methods. The page address is checked
        // only on a press: OpenPrivacy logs an error unless it is an absolute http or https
        // address.
        var gdpr = consent.Add(new ConsentScreen { PrivacyPage = GameEngine.Current.Settings.PrivacyPageUrl });

        var panel = UiKit.Panel(canvas.Transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(1100f, 640f), Palette.Paper, 36f).Transform;
        UiKit.Caption(panel, "Title", Strings.GameTitle, UiKit.Top, new Vector2(0f, 90f), new Vector2(1000f, 110f), 84f, Palette.Ink);
        UiKit.Caption(panel, "Question", Strings.ConsentQuestion,
            UiKit.Top, new Vector2(0f, 250f), new Vector2(940f, 190f), 38f, Palette.InkSoft);
        SoundScene.Build();
        ButtonFactory.Create(panel, "Privacy", Strings.PrivacyPolicy, UiKit.Top, new Vector2(0f, 395f), new Vector2(620f, 64f), Palette.Neutral, gdpr.OpenPrivacy);
        // A refusal counts as an answer: PressNo stores 0, and Answered accepts any value from 0
        // up.
        ButtonFactory.Create(panel, "No", Strings.Decline, UiKit.Bottom, new Vector2(-240f, -90f), new Vector2(400f, 100f), Palette.Danger, gdpr.PressNo);
        // Kept in a variable because the panel below names it as the main button.
        var yes = ButtonFactory.Create(panel, "Yes", Strings.Accept, UiKit.Bottom, new Vector2(240f, -90f), new Vector2(400f, 100f), Palette.Go, gdpr.PressYes);
        // A panel like the others for the keys: Enter accepts, and Escape has nothing to go back to.
        panel.GameObject.Add(new UiPanel { Fades = false, MainButton = yes, OnBack = static () => { } });
    }
}
