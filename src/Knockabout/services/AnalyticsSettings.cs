using System;

namespace Knockabout.Services;

/// <summary>
/// The texts the ad funnel reports for ad types and placements (content/settings/analytics.json); a type or
/// placement without an entry, or with an empty text, is reported by its name.
/// </summary>
public sealed class AnalyticsSettings
{
    public const string FileName = "analytics";

    public AdTypeSettings[] types = Array.Empty<AdTypeSettings>();
    public AdsPlacementSettings[] placements = Array.Empty<AdsPlacementSettings>();

    public string TypeName(EnumAdType type)
    {
        foreach (var entry in types)
            if (entry != null && entry.type == type) return string.IsNullOrEmpty(entry.nameAtEvent) ? type.ToString() : entry.nameAtEvent;
        return type.ToString();
    }

    public string PlacementName(EnumAdPlacementType placement)
    {
        foreach (var entry in placements)
            if (entry != null && entry.placement == placement) return string.IsNullOrEmpty(entry.nameAtEvent) ? placement.ToString() : entry.nameAtEvent;
        return placement.ToString();
    }
}
