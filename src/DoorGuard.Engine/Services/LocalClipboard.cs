namespace DoorGuard.Engine;

/// <summary>The clipboard of runs without a desktop: holds the last text copied.</summary>
public sealed class LocalClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text)
    {
        Text = text;
        Log.Info("copied to the clipboard");
    }
}
