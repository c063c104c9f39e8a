namespace Vandrelle.Game.Gameplay;

// Hidden submeshes: a cut through one takes it out of the object and flies it to the goal.
public sealed partial class ObjectSlice
{
    private const float FindDelay = 0.4f;

    private readonly HashSet<int> submeshesCut = [];
    private readonly List<Particle> findsInFlight = [];

    /// <summary>Empties a piece's skin and its cut faces, which follow at every multiple of the source's count.</summary>
    private void Empty(Mesh? mesh, int target)
    {
        for (var submesh = target; submesh < mesh?.SubmeshCount; submesh += SourceMaterials.Length) mesh.SetIndices(submesh, default);
    }

    private bool ShowsFaceOf(int target) =>
        target >= 0 && SourceMaterials.Length + target is var face && face < meshGenerated?.SubmeshCount
        && !meshGenerated.GetIndices(face).IsEmpty;

    private void RemoveCutSubmeshes()
    {
        if (SliceCurrent is not { } slice || Goal is not { mode: GameDef.GameMode.SUBMESH_FIND, targets: { } targets }) return;
        foreach (var target in targets)
        {
            if (!ShowsFaceOf(target) || !submeshesCut.Add(target)) continue;
            Empty(meshGenerated, target);
            Empty(slice.Bendable.SceneObject.Get<MeshRenderer>()?.Mesh, target);
            FlyToGoal(target);
        }
    }

    private void FlyToGoal(int target)
    {
        var tray = Game.Tray.SceneObject;
        if (meshSource is null || SlicerUtils.GetSubmesh("fish", tray, meshSource, SourceMaterials[target], target) is not { } piece)
        {
            Record(target);
            return;
        }

        var (controller, hud) = (GameController.Instance, GameController.UI);
        var flight = piece.Add(new Particle());
        findsInFlight.Add(flight);
        Game.PendingVerdicts++;

        // The piece's mesh lies as it did in the object, not on the tray, so its flight starts from where the object
        // showed it.
        flight.Init(FindDelay, controller.ParticleCurvePosition, controller.ParticleCurveScale,
            SceneObject.PointToWorld(piece.LocalPosition), hud.GetParticleTargetWorldPoint(), Arrive, hud.GetParticleTarget());

        void Arrive()
        {
            findsInFlight.Remove(flight);
            Game.PendingVerdicts--;
            Record(target);
        }
    }

    private static void Record(int target)
    {
        Model.AddFind(target, true);
        GameController.Instance.TryGameEnd(GameBase.ForceGameEnd.NONE);
    }

    // A find still flying when the object goes would land, and count, in the level that follows.
    private void DropFinds()
    {
        foreach (var flight in findsInFlight)
        {
            flight.Destroy();
            Game.PendingVerdicts--;
        }
        findsInFlight.Clear();
        submeshesCut.Clear();
    }
}
