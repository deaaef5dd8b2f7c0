namespace Game.Content;

/// <summary>
/// What loading a content file gave: the data when it is usable, and every problem found. Loaders never
/// throw; a file with errors yields no value.
/// </summary>
public sealed class ContentResult<T> where T : class
{
    internal ContentResult(T? value, IReadOnlyList<ContentProblem> problems)
    {
        Problems = problems;
        HasErrors = false;
        foreach (var problem in problems)
        {
            if (!problem.IsWarning)
            {
                HasErrors = true;
                break;
            }
        }

        Value = HasErrors ? null : value;
    }

    /// <summary>The loaded data; null when the file had errors.</summary>
    public T? Value { get; }

    public IReadOnlyList<ContentProblem> Problems { get; }

    public bool HasErrors { get; }
}
