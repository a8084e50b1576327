using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>The coin and laser effects spawned where a person was judged, and the coin icon of the counters.</summary>
public static class EffectTemplates
{
    /// <summary>Height above the feet where the coin pops out.</summary>
    private const float CoinHeight = 2.9f;
    /// <summary>Height of the ceiling turret above the testing point's floor.</summary>
    public const float BeamLength = 6.2f;
    /// <summary>Behind the persons, so a coin in flight never hides a face; the interface is drawn over it anyway.</summary>
    private const int CoinOrder = -30;

    public static Sprite Coin(Color face, Color rim) => new("coin", [
        Shape.Circle(Vector2.Zero, 0.5f, rim),
        Shape.Circle(Vector2.Zero, 0.4f, face),
        Shape.Rect(new Vector2(0f, 0f), new Vector2(0.12f, 0.44f), rim, 0.06f),
        Shape.Ellipse(new Vector2(-0.16f, 0.18f), new Vector2(0.14f, 0.2f), Color.FromHex("#FFFFFFA0")),
    ]);

    public static readonly Sprite GoldCoin = Coin(Palette.Gold, Palette.GoldDark);
    public static readonly Sprite SilverCoin = Coin(Palette.Silver, Palette.SilverDark);

    private static readonly Sprite Beam = new("beam", [
        Shape.Rect(new Vector2(0f, BeamLength / 2f), new Vector2(0.5f, BeamLength), Palette.DangerGlow, 0.25f),
        Shape.Rect(new Vector2(0f, BeamLength / 2f), new Vector2(0.14f, BeamLength), Palette.Danger),
        Shape.Rect(new Vector2(0f, BeamLength / 2f), new Vector2(0.05f, BeamLength), Color.White),
        Shape.Ellipse(new Vector2(0f, 1.2f), new Vector2(1.6f, 2.6f), Palette.DangerGlow),
        Shape.Ellipse(new Vector2(0f, 0.02f), new Vector2(1.3f, 0.3f), Palette.Danger),
    ]);

    /// <summary>World points of the gold and silver counters' icons in the top-right panel.</summary>
    public static readonly Vector3 GoldCounter = new(6.3f, 4.2f, 0f);
    public static readonly Vector3 SilverCounter = new(6.3f, 3.6f, 0f);

    /// <summary>A coin that pops out of the judged person and flies to its counter.</summary>
    public static Template CoinEffect(string name, Sprite coin, Vector3 counter, AudioClip sound) => new(name, () =>
    {
        var root = new GameObject(name);
        root.Transform.LocalScale = new Vector3(0.55f);
        root.Add(new SpriteRenderer { Sprite = coin, SortingOrder = CoinOrder });
        root.Add(new Body2D { GravityScale = 0f });
        root.Add(new CoinFlight { EndPoint = counter, StartOffset = new Vector3(0f, CoinHeight, 0f) });
        root.Add(new SoundOnEnable { Clip = sound });
        return root;
    }, pooled: true);

    public static readonly Template Laser = new("LaserEffect", () =>
    {
        var root = new GameObject("LaserEffect");
        new GameObject("Beam", root.Transform).Add(new SpriteRenderer { Sprite = Beam, SortingOrder = 200 });
        root.Add(new EffectFade { Lifetime = 0.45f });
        root.Add(new SoundOnEnable { Clip = SoundBank.Laser });
        return root;
    }, pooled: true);
}
