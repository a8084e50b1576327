using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>One running tween: eased progress over a duration, turned into the value of its kind each frame.</summary>
internal sealed class Tween
{
    public GameObject Owner = null!;
    public string Key = "";
    public float Duration;
    public float Elapsed;
    public Ease Ease;
    public TweenKind Kind;
    // Ends of the float (X), vector (XYZ) or colour (XYZW) kinds, held as values so a leg needs no closure.
    public Vector4 From;
    public Vector4 To;
    public Action<float>? OnFloat;
    public Action<Vector3>? OnVector;
    public Action<Color>? OnColour;
    public Action? Completed;
    public bool Done;

    public void Report(float eased)
    {
        var value = Vector4.Lerp(From, To, eased);
        switch (Kind)
        {
            case TweenKind.Progress: OnFloat!(eased); break;
            case TweenKind.Float: OnFloat!(value.X); break;
            case TweenKind.Vector: OnVector!(new Vector3(value.X, value.Y, value.Z)); break;
            case TweenKind.Colour: OnColour!(new Color(value.X, value.Y, value.Z, value.W)); break;
        }
    }

    public void Clear()
    {
        Owner = null!;
        OnFloat = null;
        OnVector = null;
        OnColour = null;
        Completed = null;
    }
}
