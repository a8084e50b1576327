using System.Globalization;

namespace DoorGuard.Engine;

/// <summary>The application's version as players read it: "1.2", with a third part only when it is not 0.</summary>
public static class AppVersion
{
    public static string Current { get; } = Format(typeof(AppVersion).Assembly.GetName().Version);

    public static string Format(Version? version)
    {
        if (version is null) return "0.0";
        var text = version.Major.ToString(CultureInfo.InvariantCulture) + "." + version.Minor.ToString(CultureInfo.InvariantCulture);
        return version.Build > 0 ? text + "." + version.Build.ToString(CultureInfo.InvariantCulture) : text;
    }
}
