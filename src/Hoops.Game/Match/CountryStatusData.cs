using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>A scene singleton with no data of its own.</summary>
public class CountryStatusData : Component
{
    public static CountryStatusData? instance { get => Singletons.Get<CountryStatusData>(); set => Singletons.Set(value); }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
