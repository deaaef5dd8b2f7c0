using Engine.Services;

namespace Engine.Hosting;

/// <summary>An analytics event an expectation looks for: its name and the parameters it must carry (others may be present).</summary>
public sealed record ExpectedEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    public bool IsMatchedBy(AnalyticsEvent sent)
    {
        if (sent.Name != Name)
        {
            return false;
        }

        foreach (var wanted in Parameters)
        {
            if (!sent.TryGetParameter(wanted.Name, out var actual) || actual != wanted)
            {
                return false;
            }
        }

        return true;
    }

    public override string ToString() => Parameters.Count == 0 ? Name : $"{Name}({string.Join(", ", Parameters)})";
}
