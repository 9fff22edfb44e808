using Gridfinder.Engine.Core;

namespace Corvel.WordConnect;

public sealed class PackInfo
{
    public string packName = string.Empty;
    public Color color = Color.white;

    /// <summary>The name of the pack's background picture; the interface turns it into its sprite.</summary>
    public string background = string.Empty;

    public List<CategoryInfo> categoryInfos = [];

    public override string ToString() => packName;
}
