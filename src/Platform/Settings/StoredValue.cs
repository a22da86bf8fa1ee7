namespace NukoFarm.Platform.Settings;

/// <summary>The three kinds a stored value can have; the letter is what the database keeps.</summary>
internal enum ValueKind
{
    String = 's',
    Int = 'i',
    Float = 'f',
}

/// <summary>One value of the store with its kind. Floats are compared by bits so that NaN and -0 count as values.</summary>
internal readonly record struct StoredValue(ValueKind Kind, string Text, int Int, float Float)
{
    public static StoredValue Of(string value) => new(ValueKind.String, value, 0, 0f);
    public static StoredValue Of(int value) => new(ValueKind.Int, "", value, 0f);
    public static StoredValue Of(float value) => new(ValueKind.Float, "", 0, value);

    public bool SameAs(StoredValue other) => Kind == other.Kind && Kind switch
    {
        ValueKind.String => string.Equals(Text, other.Text, StringComparison.Ordinal),
        ValueKind.Int => Int == other.Int,
        _ => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
    };
}
