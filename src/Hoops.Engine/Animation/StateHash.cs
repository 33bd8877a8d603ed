namespace Hoops.Engine.Animation;

/// <summary>
/// Stable 32-bit hash of a state's name (FNV-1a over UTF-16 code units), so the same name gives
/// the same number on every run and machine.
/// </summary>
public static class StateHash
{
    public static int Of(string name)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name)
            {
                hash ^= c;
                hash *= 16777619;
            }
            return (int)hash;
        }
    }
}
