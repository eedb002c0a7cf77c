namespace Quellfire.Assets;

/// <summary>Every map can be played as its layout says.</summary>
public sealed class MapCheck : AssetCheck
{
    public override void Run(PackedAssets assets, Faults faults)
    {
        foreach (var map in GameMaps.All)
        {
            // A survey takes as long as making the map, so its findings are kept too, as the names of an object's children.
            var report = Baked.FromSources($"Survey of {map.Scene}", [.. GameMap.Sources, "Checks/MapSurvey.cs"], () =>
            {
                var findings = new SceneObject(map.Scene);
                MapSurvey.Of(map).ForEach(fault => findings.AddChild(fault));
                return findings;
            });
            foreach (var finding in report.Children)
            {
                faults.Add(map.Scene, finding.Name);
            }
        }
    }
}
