/*
 * Names the pointer actions that ScriptStepReader reads from lower-case script words.
 */
namespace Engine.Hosting;

public enum ScriptPointerAction
{
    Down,
    Move,
    Up,
}
