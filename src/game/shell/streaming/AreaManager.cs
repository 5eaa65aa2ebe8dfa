/*
 * Turns the areas table into a dictionary on Wake, which the static lookups then read through the
 * first manager to wake.
 */
namespace Daduvu.Game;

/// <summary>Knows, without loading them, which group holds each area and what lies before and after it.</summary>
public sealed class AreaManager : Component
{
    public AreaInfo[] areas = [];

    private static AreaManager? instance;

    private Dictionary<string, AreaInfo> areasByName = [];

    /// <summary>
    /// Null when there is no manager or the name is not in the table.
    /// </summary>
    public static AreaInfo? GetAreaInfo(string areaName) => instance.OrNull()?.areasByName.GetValueOrDefault(areaName);

    public static AreaInfo? GetAreaInfo(PlayerActionArea area) => GetAreaInfo(area.Name);

    protected override void Wake()
    {
        if (!instance.Exists())
            instance = this;
        // Built anew from the table, so later changes to areas do not reach the lookups.
        areasByName = [];
        foreach (var area in areas)
        {
            if (!areasByName.TryAdd(area.areaName, area))
                Log.Error($"The area {area.areaName} is in the table twice; the first is kept.", this);
        }
    }

    public sealed record AreaInfo(string areaName, string sceneGroup)
    {
        /// <summary>
        /// An empty name is the default, for a neighbour that was not filled in.
        /// </summary>
        public string nextSceneGroup = "", previousSceneGroup = "", nextAreaName =
            "", previousAreaName = "", nextStoryAreaName = "", previousStoryAreaName = "";
    }
}
