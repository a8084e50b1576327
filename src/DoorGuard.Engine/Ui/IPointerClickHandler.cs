namespace DoorGuard.Engine;

/// <summary>Told when the pointer goes down and up again on the element or one of its children.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick();
}
