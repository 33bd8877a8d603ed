namespace Hoops.Engine.Storage;

/// <summary>Settings that live only as long as the process: headless runs and tests.</summary>
public sealed class MemorySettings : TypedSettings
{
    protected override void Persist() { }
}
