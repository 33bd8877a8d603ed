namespace Hoops.Engine.Navigation;

public sealed class NavigationSystem
{
    internal void Update(float dt)
    {
    }
}
