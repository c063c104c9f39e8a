namespace Vandrelle.Game.Gameplay;

/// <summary>Binds a tray's timelines to the scene's cameras, which its template cannot know.</summary>
public static class PlayableUtils
{
    /// <summary>The first track of that name in the player's timeline, if it is a <typeparamref name="T"/>.</summary>
    public static T? GetTrackByName<T>(TimelinePlayer director, string trackName) where T : TimelineTrack =>
        director.Timeline?.Tracks.FirstOrDefault(track => track.Name == trackName) as T;

    public static void BindShotsByName(TimelinePlayer director, CameraTrack track, string clipName, VirtualCamera camera)
    {
        foreach (var shot in track.Shots.Where(shot => shot.Name == clipName)) director.Bind(shot, camera);
    }
}
