using Gridfinder.Engine.Core;

namespace Gridfinder.Campaign;

/// <summary>One row of the home hub: its node name, the string key of its label, its colour, an icon glyph and what a press opens.</summary>
public sealed record HubEntry(string Name, string LabelKey, Color Color, string Icon, Action Open);
