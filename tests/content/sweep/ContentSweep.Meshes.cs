namespace Vandrelle.Content.Tests;

internal sealed partial class ContentSweep
{
    /// <summary>
    /// Spawns every blade, and every object that a level names, as the level would; walks the shells of what is cut,
    /// and notes the effects that each object is set to play.
    /// </summary>
    private void CheckTemplates()
    {
        var names = AllLevels.Select(level => level.Object!).Distinct();

        // Kept inactive, the trays start nothing of their own.
        var stage = new SceneObject("sweep") { Active = false };
        Scene.Add(stage);
        foreach (var name in names.Where(Pooler.Contains))
        {
            var tray = Pooler.Spawn<TrayNew>(name, stage);
            var (entries, idles) = effects[name] = new([], []);
            foreach (var thing in tray?.SceneObject.GetAllBelow<ObjectSlice>(includeInactive: true) ?? [])
            {
                entries.Add(thing.entryEffectType);
                idles.Add(thing.idleEffectType);
            }
            foreach (var thing in tray?.SceneObject.GetAllBelow<ObjectBase>(includeInactive: true) ?? [])
            {
                foreach (var renderer in thing.ObjectHolder.GetAllBelow<MeshRenderer>(includeInactive: true))
                {
                    if (renderer.Mesh is { } mesh && MeshAssert.OpenSubmeshes(mesh) is [_, ..] open)
                        faults.Add($"{name}: submesh {string.Join(", ", open)} of {renderer.SceneObject.Name} is open.");
                }
            }
            tray?.Destroy();
        }
        foreach (var blade in model.Blades.Defs.Where(blade => Pooler.Contains(blade.Model)))
            Pooler.Spawn<Blade>(blade.Model, stage)?.Destroy();
        stage.Destroy();
    }
}
