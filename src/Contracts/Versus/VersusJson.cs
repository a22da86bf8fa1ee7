/*
 * Converts int and string arrays between JSON and memory with few allocations. AddTo registers one
 * converter for each array type, and the serializer then calls their Read and Write. Both readers
 * walk the tokens up to the closing bracket, gather entries in a reusable buffer that grows when
 * full, and copy out an array of the exact length. The text reader also swaps short known codes
 * for shared string instances, looked up in a table built once from VersusChecks. Input of the
 * wrong shape ends in a JsonException.
 */
using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace NukoFarm.Contracts.Versus;

/// <summary>
/// Readers and writers for the arrays the board messages carry, giving the same text as the serializer's own:
/// an array is read into a buffer of the stack and made once at its length, and a piece code the catalogue
/// knows is the catalogue's own string, not a new one for each cell. A room service relaying a thousand games
/// reads some 160 array entries per call, so this is most of what it would otherwise allocate.
/// </summary>
public static class VersusJson
{
    /// <summary>Adds the array converters to a serializer's options (the hub protocol's payload options).</summary>
    public static JsonSerializerOptions AddTo(JsonSerializerOptions options)
    {
        // Changes the given options and hands the same object back, so it must run before their
        // first use: a serializer locks its options then, and adding a converter throws.
        options.Converters.Add(new NumberArray());
        options.Converters.Add(new TextArray());
        return options;
    }

    /// <summary>
    /// Starting capacity in entries, not a limit. A board of 81 cells and one extra entry fits
    /// without growing.
    /// </summary>
    private const int OnStack = 128;

    private static JsonException NotUnderstood(string what) => new($"an array of {what} was expected");

    private sealed class NumberArray : JsonConverter<int[]>
    {
        public override int[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType != JsonTokenType.StartArray) throw NotUnderstood("numbers");
            Span<int> buffer = stackalloc int[OnStack];
            int[]? rented = null;
            try
            {
                int count = 0;
                while (true)
                {
                    if (!reader.Read()) throw NotUnderstood("numbers");
                    if (reader.TokenType == JsonTokenType.EndArray) return buffer[..count].ToArray();
                    // The token type is tested first because TryGetInt32 throws on a token that is
                    // not a number. It gives false for 1.5 or 3000000000, so those are refused,
                    // not rounded or wrapped.
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value)) throw NotUnderstood("whole numbers");
                    if (count == buffer.Length) buffer = Grow(buffer, ref rented);
                    buffer[count++] = value;
                }
            }
            finally
            {
                // Runs after ToArray has made its copy, and also when a bad token throws. Only the
                // latest rented array is still held here.
                if (rented is not null) ArrayPool<int>.Shared.Return(rented);
            }
        }

        public override void Write(Utf8JsonWriter writer, int[] value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (int v in value) writer.WriteNumberValue(v);
            writer.WriteEndArray();
        }
    }

    private sealed class TextArray : JsonConverter<string?[]>
    {
        private const int LongestKnown = 8;
        /// <summary>
        /// Distinct is needed because the lists may share a code and ToDictionary throws on a
        /// repeated key. The length filter matches the character buffer in KnownOrNew.
        /// </summary>
        private static readonly Dictionary<string, string> Known = VersusChecks.PieceCodes.Concat(VersusChecks.EnteringCodes)
            .Concat(VersusChecks.StartTurnMarks).Concat(VersusChecks.GrassCodes).Append("y")
            .Where(c => c.Length <= LongestKnown).Distinct().ToDictionary(c => c, StringComparer.Ordinal);
        private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> KnownByText = Known.GetAlternateLookup<ReadOnlySpan<char>>();

        public override string?[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType != JsonTokenType.StartArray) throw NotUnderstood("texts");
            var buffer = ArrayPool<string?>.Shared.Rent(OnStack);
            int count = 0;
            try
            {
                while (true)
                {
                    if (!reader.Read()) throw NotUnderstood("texts");
                    if (reader.TokenType == JsonTokenType.EndArray) return buffer.AsSpan(0, count).ToArray();
                    string? text = reader.TokenType switch
                    {
                        JsonTokenType.Null => null,
                        JsonTokenType.String => KnownOrNew(ref reader),
                        _ => throw NotUnderstood("texts"),
                    };
                    if (count == buffer.Length)
                    {
                        var larger = ArrayPool<string?>.Shared.Rent(buffer.Length * 2);
                        buffer.AsSpan(0, count).CopyTo(larger);
                        // The old array goes back before buffer is reassigned, so the finally
                        // block returns only the newest one. Clearing drops the string references,
                        // which the shared pool would otherwise keep alive.
                        ArrayPool<string?>.Shared.Return(buffer, clearArray: true);
                        buffer = larger;
                    }
                    buffer[count++] = text;
                }
            }
            finally
            {
                ArrayPool<string?>.Shared.Return(buffer, clearArray: true);
            }
        }

        private static string? KnownOrNew(ref Utf8JsonReader reader)
        {
            // An escaped value still holds its backslashes in ValueSpan, and a value split over
            // segments is not in ValueSpan at all; both go to GetString. The length bound keeps
            // the loop inside the eight characters.
            if (!reader.ValueIsEscaped && !reader.HasValueSequence && reader.ValueSpan.Length <= LongestKnown)
            {
                var bytes = reader.ValueSpan;
                Span<char> chars = stackalloc char[LongestKnown];
                bool plain = true;
                for (int i = 0; i < bytes.Length && plain; i++)
                {
                    // A byte from 0x80 up is part of a longer UTF-8 sequence and cannot be widened
                    // to one char, so such text also falls through to GetString.
                    plain = bytes[i] < 0x80;
                    chars[i] = (char)bytes[i];
                }
                if (plain && KnownByText.TryGetValue(chars[..bytes.Length], out var known)) return known;
            }
            return reader.GetString();
        }

        public override void Write(Utf8JsonWriter writer, string?[] value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var v in value)
                if (v is null) writer.WriteNullValue();
                else writer.WriteStringValue(v);
            writer.WriteEndArray();
        }
    }

    /// <summary>
    /// Doubles the room: 128 entries become at least 256. The copy comes before the return, since
    /// full may be the rented array itself; on the first growth it is stack memory and rented is
    /// null, so nothing is returned.
    /// </summary>
    private static Span<int> Grow(Span<int> full, ref int[]? rented)
    {
        var larger = ArrayPool<int>.Shared.Rent(full.Length * 2);
        full.CopyTo(larger);
        if (rented is not null) ArrayPool<int>.Shared.Return(rented);
        rented = larger;
        return larger;
    }
}
