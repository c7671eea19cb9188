using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Trn.FPSMemSpy;

/// <summary>The events sent since the last collection, as "EventsData" XML; nothing when none is waiting.</summary>
public sealed class DataEvents : DataAbstract
{
    private static readonly XmlSerializer Serializer = new(typeof(EventsRecord));

    private readonly EventsRecord _events = new();

    public void Add(string type, string name, string s1, string s2, string s3, string value) =>
        _events._eventsList.Add(new FPSMemSpyEvent { type = type, name = name, s1 = s1, s2 = s2, s3 = s3, value = value });

    public void Clear() => _events._eventsList.Clear();

    protected override void Fill(Dictionary<string, string> record)
    {
        if (_events.Count == 0)
        {
            return;
        }

        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, new XmlWriterSettings { Encoding = new UTF8Encoding(false) }))
        {
            Serializer.Serialize(writer, _events);
        }

        record.Add("EventsData", Encoding.UTF8.GetString(stream.ToArray()));
        Clear();
    }
}
