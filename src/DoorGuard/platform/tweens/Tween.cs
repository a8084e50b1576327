namespace DoorGuard.Platform;

/// <summary>One running tween: eased progress over a duration, reported each frame.</summary>
internal sealed class Tween
{
    public GameObject Owner = null!;
    public string Key = "";
    public float Duration;
    public float Elapsed;
    public Ease Ease;
    public Action<float> Progress = null!;
    public Action? Completed;
    public bool Done;
}
