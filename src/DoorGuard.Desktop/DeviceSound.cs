using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>The device's side of one sounding voice: an alias of the clip's sound and the levels last sent.</summary>
public sealed class DeviceSound
{
    public Sound Alias;
    public Sound Source;
    public float Gain = -1f;
    public float Pitch = -1f;
}
