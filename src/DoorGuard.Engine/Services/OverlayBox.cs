using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>Layout boxes for the services' own overlays, which are built without the game's interface kit.</summary>
internal static class OverlayBox
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static GameObject Box(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var box = new GameObject(name, parent);
        var layout = box.AddComponent<LayoutRect>();
        layout.AnchorMin = anchorMin;
        layout.AnchorMax = anchorMax;
        layout.AnchoredPosition = position;
        layout.SizeDelta = size;
        return box;
    }
}
