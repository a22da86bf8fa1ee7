using System.Text.Json;
using System.Text.Json.Serialization;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.LoadTest;

/// <summary>
/// What a load client reads of a relayed call: its kind and the numbers that carry the sender's sequence. The
/// boards' arrays are stepped over unread, so two thousand clients in one process do not spend their time, and
/// their collector's, building arrays nobody looks at.
/// </summary>
[JsonConverter(typeof(Reader))]
public readonly record struct RelayedCall(string? Method, int Row, int Column, int RowDplz, int ColumnDplz, int Pass)
{
    /// <summary>The sender's sequence number: a move carries its turn in its four cells, a fall packet in its slot; -1 for any other call.</summary>
    public int Sequence => Method switch
    {
        nameof(GET_move_item) => 2 * (Row * 729 + Column * 81 + RowDplz * 9 + ColumnDplz),
        nameof(GET_FallFruits) => 2 * Pass + 1,
        _ => -1,
    };

    /// <summary>The move a load client sends at a turn: the turn written in base 9 into its four cells, which <see cref="Sequence"/> reads back.</summary>
    public static GET_move_item MoveOfTurn(int turn) => new(turn / 729 % 9, turn / 81 % 9, turn / 9 % 9, turn % 9);

    private sealed class Reader : JsonConverter<RelayedCall>
    {
        public override RelayedCall Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a call was expected");
            string? method = null;
            int row = 0, column = 0, rowDplz = 0, columnDplz = 0, pass = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? name = reader.ValueTextEquals("method"u8) ? "method" : reader.ValueTextEquals("row"u8) ? "row"
                    : reader.ValueTextEquals("column"u8) ? "column" : reader.ValueTextEquals("rowDplz"u8) ? "rowDplz"
                    : reader.ValueTextEquals("columnDplz"u8) ? "columnDplz" : reader.ValueTextEquals("pass"u8) ? "pass" : null;
                reader.Read();
                switch (name)
                {
                    case "method": method = reader.ValueTextEquals("GET_move_item"u8) ? nameof(GET_move_item) : reader.ValueTextEquals("GET_FallFruits"u8) ? nameof(GET_FallFruits) : reader.GetString(); break;
                    case "row": row = reader.GetInt32(); break;
                    case "column": column = reader.GetInt32(); break;
                    case "rowDplz": rowDplz = reader.GetInt32(); break;
                    case "columnDplz": columnDplz = reader.GetInt32(); break;
                    case "pass": pass = reader.GetInt32(); break;
                    default: reader.Skip(); break;
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("a call was not closed");
            return new RelayedCall(method, row, column, rowDplz, columnDplz, pass);
        }

        public override void Write(Utf8JsonWriter writer, RelayedCall value, JsonSerializerOptions options) =>
            throw new NotSupportedException("a load client only reads relayed calls");
    }
}
