using static Vandrelle.Game.Data.BladeData;

namespace Vandrelle.Game.UI;

/// <summary>Hands a won blade to the player. It touches no screen, so it can be the grant of a reward that is owed.</summary>
public static class BladePrize
{
    extension(BladeData blade)
    {
        /// <summary>Brings it out of hiding. One that has a price or needs videos then waits in the shop.</summary>
        public void Release()
        {
            blade.State = BladeState.LOCKED;
            blade.TryToUnlock();
            blade.DispatchChangedEvent();
        }

        /// <summary>Puts it in the player's hand if it is unlocked, and saves.</summary>
        public void TakeUp()
        {
            if (blade.State == BladeState.UNLOCKED) Controller.Model.CurrentBlade = blade;
            Controller.Model.Save();
        }

        public void Award()
        {
            blade.Release();
            blade.TakeUp();
        }
    }
}
