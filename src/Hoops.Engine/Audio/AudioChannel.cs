namespace Hoops.Engine.Audio;

/// <summary>The two groups of sound the player sets a volume for.</summary>
public enum AudioChannel : byte { Effects, Music }
