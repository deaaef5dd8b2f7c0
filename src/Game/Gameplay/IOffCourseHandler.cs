namespace Game.Gameplay;

/// <summary>A vehicle's rules for leaving the level: off its floor's area or fallen below it.</summary>
public interface IOffCourseHandler
{
    /// <summary>The vehicle has left the level; the run fails as on a crash. Called once.</summary>
    void LeftCourse();
}
