namespace Hoops.Engine.Physics;

/// <summary>
/// A component told of each new touch between its object's shapes and another shape, once the
/// step that found it is solved. The object is the one holding the shape's body, or the shape's
/// own object when it has none.
/// </summary>
public interface IContactReceiver
{
    void OnContactEnter(Contact contact);
}
