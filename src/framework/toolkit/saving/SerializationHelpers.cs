/*
 * Turns an object into XML text and back with XmlSerializer, both ways by the static type T, so
 * the same T belongs on both sides. Writing lets exceptions out; reading refuses a DTD and turns
 * unreadable text into a logged null.
 */
using System.Xml;
using System.Xml.Serialization;

namespace Apsis.Framework;

/// <summary>Records as the XML text of their public members.</summary>
public static class SerializationHelpers
{
    private static readonly XmlReaderSettings NoDtd = new() { DtdProcessing = DtdProcessing.Prohibit };

    public static string SerializeObjectToString<T>(T obj)
    {
        using var text = new StringWriter();
        using var xml = new XmlTextWriter(text);
        new XmlSerializer(typeof(T)).Serialize(xml, obj);
        return text.ToString();
    }

    /// <summary>Logs and gives null when the text is not a T.</summary>
    public static T? DeserializeObjectFromString<T>(string value) where T : class
    {
        try
        {
            using var xml = XmlReader.Create(new StringReader(value), NoDtd);
            // A nil root deserializes to null; throwing here sends it through the catch below, so
            // it is logged like malformed XML.
            return new XmlSerializer(typeof(T)).Deserialize(xml) as T
                ?? throw new InvalidOperationException("The text holds no record.");
        }
        catch (Exception exception) when (exception is InvalidOperationException or XmlException)
        {
            Log.Exception(exception);
            Log.Error($"Encountered exception deserializing type {typeof(T).FullName}");
            return null;
        }
    }
}
