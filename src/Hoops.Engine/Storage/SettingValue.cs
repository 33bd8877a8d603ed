namespace Hoops.Engine.Storage;

public enum SettingKind { Int, Float, String }

/// <summary>One stored value with the type it was written as.</summary>
public readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string? Text)
{
    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, null);
    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, null);
    public static SettingValue Of(string value) => new(SettingKind.String, 0, 0f, value);

    /// <summary>Bit-exact sameness, so -0 replaces 0 and NaN payloads are kept.</summary>
    public bool IsIdenticalTo(SettingValue other) =>
        Kind == other.Kind && Int == other.Int && Text == other.Text
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float);
}
