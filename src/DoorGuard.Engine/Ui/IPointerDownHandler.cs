namespace DoorGuard.Engine;

/// <summary>Told when the pointer goes down on the element or one of its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}
