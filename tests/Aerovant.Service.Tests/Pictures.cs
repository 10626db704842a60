using System.Buffers.Binary;
using SkiaSharp;

namespace Aerovant.Service.Tests;

/// <summary>Pictures for logos: real ones, and ones whose header claims a size that their few bytes do not hold.</summary>
internal static class Pictures
{
    public static byte[] Painted(int width, int height, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Navy);
            using var gold = new SKPaint { Color = SKColors.Gold };
            canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 3f, gold);
        }

        using var encoded = bitmap.Encode(format, 90);
        return encoded.ToArray();
    }

    /// <summary>A small PNG whose header says it is of this size, with a checksum that holds.</summary>
    public static byte[] Claiming(int width, int height)
    {
        var png = Painted(8, 8);
        const int Header = 8 + 4, Dimensions = Header + 4;
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(Dimensions), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(Dimensions + 4), height);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(Dimensions + 13), Crc(png.AsSpan(Header, 4 + 13)));
        return png;
    }

    /// <summary>Changes the stored file of a service that is not running, as an older service would have left it.</summary>
    public static void Execute(string folder, string sql)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "service.db")};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static (int Width, int Height) SizeOf(byte[] encoded)
    {
        using var bitmap = SKBitmap.Decode(encoded);
        return (bitmap.Width, bitmap.Height);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }

        return ~crc;
    }
}
