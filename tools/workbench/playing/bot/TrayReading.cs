namespace Vandrelle.Workbench;

/// <summary>What the bot sees of a tray. A place along it is the tray position that brings it under the blade.</summary>
internal static class TrayReading
{
    extension(ObjectBase item)
    {
        public float Start => -item.WorldBounds.Max.X;
        public float End => -item.WorldBounds.Min.X;

        /// <summary>Where its next slice begins.</summary>
        public float LastCut => item.CutPositionLast - item.SceneObject.LocalPosition.X;

        public SliceRange ColumnAt(float position)
        {
            item.IsCuttingObject(-position, 0, item.WorldBounds, out var column);
            return column;
        }
    }

    extension(TrayNew tray)
    {
        /// <summary>Where the level runs out of object.</summary>
        public float End => -tray.Bounds.Min.X - tray.Level!.Def.ThicknessEnd;

        /// <summary>Where the tray will stop and wait for a cut, since no slice may be thicker.</summary>
        public float Reach()
        {
            var reach = float.PositiveInfinity;
            foreach (var item in tray.Objects)
            {
                var limit = item.Start + item.CutPositionLast + tray.Level!.Def.Thickness.Z;
                if (item is ObjectSlice { Data.cutSpeedFactor: > 0 } && limit < item.End && tray.Position < item.End)
                    reach = MathF.Min(reach, limit);
            }

            return reach;
        }
    }
}
