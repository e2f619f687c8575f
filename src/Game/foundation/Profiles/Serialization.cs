using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>XML object mapping. Documents are read with DTD processing prohibited and without an external resolver.</summary>
public static class Serialization
{
    [TzFixedStatic("reader settings fixed at start, only read")]
    public static readonly XmlReaderSettings SafeReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    /// <summary>
    /// Builds the XML mappings of the types on worker threads ahead of their first use: the first mapping of a type
    /// takes tens of milliseconds, and the runtime keeps it for every later reader and writer of the type.
    /// </summary>
    public static void prepare(params Type[] types)
    {
        foreach (var type in types)
            Task.Run(() =>
            {
                // A type that can't be mapped fails again, with its log line, where it is first really used.
                try { _ = new XmlSerializer(type); }
                catch (InvalidOperationException) { }
            });
    }

    /// <summary>The object as an indented UTF-8 document with the declaration.</summary>
    public static byte[] SerializeToBytes<T>(T obj, bool withByteOrderMark)
    {
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(withByteOrderMark), Indent = true, IndentChars = "  " };
        using var ms = new MemoryStream();
        using (var w = XmlWriter.Create(ms, settings)) new XmlSerializer(typeof(T)).Serialize(w, obj);
        return ms.ToArray();
    }

    public static string SerializeObject<T>(T obj)
    {
        try { return UTF8ByteArrayToString(SerializeToBytes(obj, false)); }
        catch (Exception e)
        {
            var inner = e;
            while (inner.InnerException != null) inner = inner.InnerException;
            Log.Info(inner.Message + " " + inner.StackTrace);
            return "";
        }
    }

    /// <summary>Parses the text as a document of <typeparamref name="T"/>; a text that does not parse throws.</summary>
    public static T DeserializeObject<T>(string xml)
    {
        using var reader = XmlReader.Create(new StringReader(xml ?? ""), SafeReaderSettings);
        return (T)new XmlSerializer(typeof(T)).Deserialize(reader)!;
    }

    /// <summary>UTF-8 bytes to text, without a leading byte-order mark.</summary>
    public static string UTF8ByteArrayToString(byte[] characters)
    {
        var span = characters.AsSpan();
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    public static byte[] StringToUTF8ByteArray(string pXmlString) => new UTF8Encoding(false).GetBytes(pXmlString ?? "");
}
