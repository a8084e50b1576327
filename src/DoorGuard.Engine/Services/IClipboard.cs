namespace DoorGuard.Engine;

/// <summary>The desktop's clipboard, for a link the player copies by hand when nothing opened it.</summary>
public interface IClipboard
{
    void SetText(string text);
}
