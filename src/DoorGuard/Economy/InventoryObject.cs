using DoorGuard.Engine;

namespace DoorGuard.Economy;

/// <summary>
/// How many of one item the player owns. The count is read from the secure store once, on creation;
/// after that every change goes through this object, so memory and store stay equal.
/// </summary>
public sealed class InventoryObject
{
    private readonly string _id;
    private readonly InventoryObjectType _objType;
    private readonly ISecureStore _store;
    private int _count;

    public InventoryObject(string id, InventoryObjectType objectType)
    {
        _objType = objectType;
        _id = id;
        _store = GameEngine.Current.Stores.Secure;
        _count = _store.GetInt(id, 0);
    }

    public string GetId() => _id;
    public int GetCount() => _count;
    public InventoryObjectType GetObjType() => _objType;

    public void SetCount(int count)
    {
        _store.SetInt(_id, count);
        _count = count;
        InventoryManager.OnChanged(this);
    }

    public void Add(int count) => SetCount(count + _count);

    public void Increment() => SetCount(_count + 1);

    public void Decrement() => SetCount(_count - 1);
}
