namespace Engine.Services;

/// <summary>An event as the event-analytics service received it: its name and typed parameters, in the order sent.</summary>
public sealed class AnalyticsEvent
{
    public AnalyticsEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        Name = name;
        Parameters = parameters;
    }

    public string Name { get; }

    public IReadOnlyList<AnalyticsParameter> Parameters { get; }

    public bool TryGetParameter(string name, out AnalyticsParameter parameter)
    {
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Name == name)
            {
                parameter = Parameters[i];
                return true;
            }
        }

        parameter = default;
        return false;
    }

    public override string ToString() => Parameters.Count == 0 ? Name : $"{Name}({string.Join(", ", Parameters)})";
}
