using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Flow;

/// <summary>
/// While the save file takes no writes (a full disk, a save another program holds), a notice across
/// the top of every screen says that progress is not being saved. The waiting writes are tried again
/// every few seconds, and the notice goes as soon as the file takes them.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string ObjectName = "SaveNotice";
    public const string BarName = "SaveNoticeBar";
    public const float RetrySeconds = 3f;
    // Over every screen, under the store's dialog.
    private const int SortingOrder = 1800;
    private static readonly Color BarColor = Color.FromHex("#E63946F0");

    private GameObject _bar = null!;
    private float _untilRetry = RetrySeconds;

    public bool IsShown => _bar.ActiveSelf;

    /// <summary>The notice for the whole run, kept across scene loads.</summary>
    public static SaveNotice Attach()
    {
        var root = new GameObject(ObjectName);
        root.KeepAcrossLoads();
        return root.Add(new SaveNotice());
    }

    protected override void Awake()
    {
        var screen = new GameObject("SaveNoticeScreen", Transform);
        screen.Add(new Canvas { SortingOrder = SortingOrder });
        var bar = UiKit.Panel(screen.Transform, BarName, UiKit.Top, new Vector2(0f, 70f), new Vector2(1500f, 110f), BarColor, 20f);
        bar.RaycastTarget = false;
        UiKit.Caption(bar.Transform, "Caption", Strings.SaveFailing, UiKit.Center, Vector2.Zero, new Vector2(1440f, 100f), 40f, Palette.Paper);
        _bar = bar.GameObject;
        _bar.SetActive(false);
    }

    protected override void Update()
    {
        var stores = Engine.Stores;
        var waiting = stores.HasUnsaved();
        if (waiting)
        {
            _untilRetry -= Engine.Clock.UnscaledDeltaTime;
            if (_untilRetry <= 0f)
            {
                _untilRetry = RetrySeconds;
                waiting = !stores.TrySaveUnsaved();
            }
        }
        if (_bar.ActiveSelf != waiting) _bar.SetActive(waiting);
    }
}
