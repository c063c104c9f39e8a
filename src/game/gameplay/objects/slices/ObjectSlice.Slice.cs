namespace Vandrelle.Game.Gameplay;

public sealed partial class ObjectSlice
{
    /// <summary>One peeled slice. Its pivot is the middle of its foot.</summary>
    public sealed class Slice
    {
        private Tween? removal;

        public Signal OnDestroyed { get; } = new();

        /// <summary>The bend driver, on the slice's node.</summary>
        public required Bendable Bendable { get; init; }

        /// <summary>Where along the object it was cut off.</summary>
        public required float bendPosition { get; init; }

        /// <summary>How far it has curled when the cut is done, in degrees.</summary>
        public required float angleMax { get; init; }

        /// <summary>The height of the cut.</summary>
        public required float radius { get; init; }

        public required float volume { get; init; }
        public required float thickness { get; init; }

        /// <summary>Not yet counted.</summary>
        public bool active { get; set; } = true;

        /// <summary>Destroys it after that many seconds of real time, unless that is already arranged.</summary>
        public void Remove(float delay) => removal ??= Tween.Call(delay, Destroy, Bendable).InRealTime();

        public void Destroy()
        {
            removal?.Stop();
            OnDestroyed.Raise();
            OnDestroyed.Clear();

            // Off at once, so that the rest of the frame brings it no contact and no verdict.
            Bendable.SceneObject.Active = false;
            Bendable.SceneObject.Destroy();
        }
    }
}
