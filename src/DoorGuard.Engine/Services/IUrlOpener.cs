namespace DoorGuard.Engine;

/// <summary>Opens web pages and mail links with the desktop's own applications.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
