namespace DoorGuard.Engine;

/// <summary>The spare objects of one pooled template, with room kept for every copy ever made.</summary>
internal sealed class TemplatePool
{
    private readonly Stack<GameObject> _spares = new();
    private int _made;

    public int Spares => _spares.Count;

    public GameObject? Take() => _spares.Count > 0 ? _spares.Pop() : null;

    /// <summary>A new copy is made: the stack grows now, never when that copy is put back in play.</summary>
    public void Made() => _spares.EnsureCapacity(++_made);

    public void Keep(GameObject spare) => _spares.Push(spare);
}
