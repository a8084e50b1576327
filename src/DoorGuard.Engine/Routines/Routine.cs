/*
 * Pairs a component's enumerator with mutable wait state, and runs nothing itself.
 */
namespace DoorGuard.Engine;

/// <summary>One running routine of a component.</summary>
internal sealed class Routine
{
    /// <summary>
    /// Null until the creator assigns it, despite the non-nullable type.
    /// </summary>
    public Component Owner = null!;
    public string Name = "";
    public IEnumerator<Wait> Body = null!;
    public bool Stopped;
    public Wait.WaitKind Kind;
    public int ResumeFrame;
    public double ResumeTime;
    public int YieldedFrame;
}
