/*
 * Holds what a started session gives the client, filled through the constructors or field by
 * field. The constructors check nothing, and the text form copes with null data, tags and regions.
 */
using System.Globalization;
using Trn.Ost.Portable;

namespace Orn.Portable.Datapackets;

/// <summary>The reply of "startSession": the player's state, the server time, the build tags and the regions.</summary>
public class StartSessionResponsePayload
{
    public GameState? data;
    public DateTime serverTime;
    public string? moxBuildTag;
    public string? pyxBuildTag;
    public List<Region>? regions;

    /// <summary>
    /// Leaves the references null and serverTime at DateTime.MinValue until the fields are set.
    /// </summary>
    public StartSessionResponsePayload()
    {
    }

    /// <summary>
    /// For callers without a pyxBuildTag: it passes null for it, which the text form shows as an
    /// empty value.
    /// </summary>
    public StartSessionResponsePayload(GameState? data, DateTime serverTime, string? moxBuildTag, List<Region>? regions)
        : this(data, serverTime, moxBuildTag, null, regions)
    {
    }

    public StartSessionResponsePayload(GameState? data, DateTime serverTime, string? moxBuildTag, string? pyxBuildTag, List<Region>? regions)
    {
        this.data = data;
        this.serverTime = serverTime;
        this.moxBuildTag = moxBuildTag;
        this.pyxBuildTag = pyxBuildTag;
        this.regions = regions;
    }

    public override string ToString()
    {
        // The invariant culture keeps the date's text the same on every machine; a null tag
        // concatenates as nothing.
        var text = "moxBuildTag=" + moxBuildTag + "; pyxBuildTag=" + pyxBuildTag + "; serverTime=" + serverTime.ToString(CultureInfo.InvariantCulture);
        if (data is not null)
        {
            text += "; data=" + data;
        }

        return regions is null ? text : text + string.Join(";", regions);
    }

    /// <summary>A server region and the host that is pinged to measure it.</summary>
    public class Region
    {
        public string? name;
        public string? pingHost;

        public override string ToString() => "name= " + name + "; pingHost=" + pingHost;
    }
}
