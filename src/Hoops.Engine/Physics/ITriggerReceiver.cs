namespace Hoops.Engine.Physics;

/// <summary>
/// A component told when a sphere comes into, stays in or leaves a trigger volume, on the
/// sphere's object and on the trigger's. Staying and leaving do nothing unless implemented, as
/// most receivers only care about the way in.
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEnter(Collider other);
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}
