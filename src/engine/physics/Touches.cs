/*
 * Turns the overlaps found after a physics step into enter, stay and exit calls, by comparing them
 * with the pairs of the step before. Simulation.Step calls Report last, once the solver has run
 * and the proxies have written back. Report has Find rebuild the current pairs from the colliders'
 * placed hulls, then passes each difference through Tell to the listeners on both sides. The two
 * pair lists carry over between calls and swap roles each time.
 */
namespace Vandrelle.Engine;

/// <summary>
/// Finds which colliders touch and tells their listeners. It measures for itself, since the solver knows nothing of
/// triggers or of two kinematic shapes, and drops and remakes the contacts of anything that slides.
/// </summary>
internal sealed class Touches
{
    /// <summary>Solid shapes at rest hover within this gap.</summary>
    private const float Skin = 0.008f;

    private readonly List<Candidate> candidates = [];
    private List<(Collider First, Collider Second)> current = [];
    private List<(Collider First, Collider Second)> previous = [];

    private enum Phase { Enter, Stay, Exit }

    /// <summary>
    /// Listeners run only after Find has finished with the colliders, so one that adds or removes a
    /// collider disturbs no loop here. Exits go out before enters, and enters before stays.
    /// </summary>
    public void Report(List<Collider> colliders)
    {
        (previous, current) = (current, previous);
        Find(colliders);
        foreach (var pair in previous)
            if (!Holds(current, pair)) Tell(pair, Phase.Exit);
        foreach (var pair in current)
            if (!Holds(previous, pair)) Tell(pair, Phase.Enter);
        foreach (var pair in current)
            if (Holds(previous, pair)) Tell(pair, Phase.Stay);
        previous.Clear();
    }

    /// <summary>
    /// Order is ignored because it can change between steps: a pair stored as (B, A) while only B
    /// is heard becomes (A, B) once A, earlier in the list, gains a listener.
    /// </summary>
    private static bool Holds(List<(Collider, Collider)> pairs, (Collider First, Collider Second) pair)
    {
        foreach (var (a, b) in pairs)
            if ((a == pair.First && b == pair.Second) || (a == pair.Second && b == pair.First)) return true;
        return false;
    }

    private static void Tell((Collider First, Collider Second) pair, Phase phase)
    {
        var isTrigger = pair.First.IsTrigger || pair.Second.IsTrigger;
        foreach (var (own, other) in (ReadOnlySpan<(Collider, Collider)>)[pair, (pair.Second, pair.First)])
        {
            Tell(own.SceneObject, other, phase, isTrigger);
            // A body on the collider's own node was reached by the call above, and must not hear
            // twice.
            if (own.SceneObject.GetAbove<RigidBody>()?.SceneObject is { } bodyNode && bodyNode != own.SceneObject)
                Tell(bodyNode, other, phase, isTrigger);
        }
    }

    private static void Tell(SceneObject node, Collider other, Phase phase, bool isTrigger)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            // A listener that was switched off with its collider still has to learn that the touch is over.
            var hears = phase == Phase.Exit || node.Components[i].IsRunning;
            if (hears && node.Components[i] is IContactListener listener) Call(listener, other, phase, isTrigger);
        }
    }

    private static void Call(IContactListener listener, Collider other, Phase phase, bool isTrigger)
    {
        // One listener's exception is logged here, so the others still hear and Report still
        // clears its list.
        try
        {
            switch (phase, isTrigger)
            {
                case (Phase.Enter, false): listener.OnContactEnter(other); break;
                case (Phase.Stay, false): listener.OnContactStay(other); break;
                case (Phase.Exit, false): listener.OnContactExit(other); break;
                case (Phase.Enter, true): listener.OnTriggerEnter(other); break;
                case (Phase.Stay, true): listener.OnTriggerStay(other); break;
                case (Phase.Exit, true): listener.OnTriggerExit(other); break;
            }
        }
        catch (Exception error)
        {
            Logger.Exception(error);
        }
    }

    private void Find(List<Collider> colliders)
    {
        foreach (var collider in colliders)
            if (collider.Place() is { } placed) candidates.Add(new(collider, collider.Body, placed));
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not { IsHeard: true } heard) continue;
            for (var j = 0; j < candidates.Count; j++)
            {
                // Skips the candidate itself and pairs already measured from the other side. With
                // 0 unheard and 1 and 2 heard, 1 tries 0 and 2, then 2 tries only 0.
                var wasTried = j <= i && candidates[j].IsHeard;
                if (!wasTried && heard.Touches(candidates[j])) current.Add((heard.Collider, candidates[j].Collider));
            }
        }
        candidates.Clear();
    }

    private readonly record struct Candidate(Collider Collider, RigidBody? Body, PlacedHull Placed)
    {
        public bool IsHeard { get; } =
            (Collider.SceneObject.Get<IContactListener>() ?? Body?.SceneObject.Get<IContactListener>()) is not null;

        /// <summary>
        /// Colliders of one body never touch, nor do two without any body, since null equals null.
        /// </summary>
        public bool Touches(in Candidate other) =>
            Body != other.Body
            && Collider.CanMeet(other.Collider)
            && Placed.IsWithin(Collider.IsTrigger || other.Collider.IsTrigger ? 0 : Skin, other.Placed);
    }
}
