/*
 * Checks one expectation against the running game and reports through the caller's list: an empty
 * list afterwards means it holds, so the list must be empty beforehand. Check goes through the
 * parts in a fixed order and hands focus, events and toasts to helpers. A failed part does not
 * stop the later ones, so one expectation can yield several messages. The class keeps no state;
 * the toast mark comes from the caller, while events are searched from the start of the sent list
 * each time.
 */
using Engine.Core;
using Engine.Services;

namespace Engine.Hosting;

/// <summary>Compares an <see cref="Expectation"/> with the running game and describes every part that does not hold.</summary>
public static class ExpectationCheck
{
    /// <summary>Adds one message per part that does not hold; none when the whole expectation holds.</summary>
    /// <param name="toastMark">Index into the toast history of the first toast shown since the last expectation.</param>
    public static void Check(Expectation expectation, Runtime runtime, int toastMark, List<string> mismatches)
    {
        if (expectation.Scene is { } scene && runtime.ActiveScene.Name != scene)
        {
            mismatches.Add($"the active scene is \"{runtime.ActiveScene.Name}\", not \"{scene}\"");
        }

        foreach (var name in expectation.Active)
        {
            // A null here covers both a missing and an inactive object; the second lookup only
            // decides which message fits.
            if (runtime.FindObject(name) is null)
            {
                mismatches.Add(runtime.FindObjectIncludingInactive(name) is null
                    ? $"no object named \"{name}\" exists; it should be active"
                    : $"\"{name}\" is inactive; it should be active");
            }
        }

        foreach (var name in expectation.Inactive)
        {
            // The active lookup comes first, so one active object fails the part even if an
            // inactive one shares its name.
            if (runtime.FindObject(name) is not null)
            {
                mismatches.Add($"\"{name}\" is active; it should be inactive");
            }
            else if (runtime.FindObjectIncludingInactive(name) is null)
            {
                mismatches.Add($"no object named \"{name}\" exists; it should be there, inactive");
            }
        }

        foreach (var (name, text) in expectation.Texts)
        {
            var shown = runtime.Ui.GetText(name);
            if (shown is null)
            {
                mismatches.Add($"no active text object named \"{name}\"; it should show \"{text}\"");
            }
            else if (shown != text)
            {
                mismatches.Add($"\"{name}\" shows \"{shown}\", not \"{text}\"");
            }
        }

        foreach (var (key, wanted) in expectation.Prefs)
        {
            // HasKey guards the indexer, and an absent key becomes null, which is what an
            // expectation of absence is compared with.
            var snapshot = runtime.Prefs.HasKey(key) ? runtime.Prefs.Snapshot()[key] : (Storage.PreferenceValue?)null;
            if (!SameValue(snapshot, wanted))
            {
                mismatches.Add($"preference \"{key}\" is {PreferenceJson.Describe(snapshot)}, not {PreferenceJson.Describe(wanted)}");
            }
        }

        // The flag is needed because a null Focused is itself a demand: nothing may have the
        // focus.
        if (expectation.ChecksFocus)
        {
            CheckFocus(expectation.Focused, runtime, mismatches);
        }

        if (expectation.Events.Count > 0)
        {
            CheckEvents(expectation.Events, runtime, mismatches);
        }

        if (expectation.Toast is { } toast && !ToastShown(runtime.Toasts, toast, toastMark))
        {
            mismatches.Add(runtime.Toasts.History.Count > toastMark
                ? $"no toast \"{toast}\" since the last expectation (shown: {Quoted(runtime.Toasts.History.Skip(toastMark))})"
                : $"no toast \"{toast}\" since the last expectation (none was shown)");
        }
    }

    private static void CheckFocus(string? wanted, Runtime runtime, List<string> mismatches)
    {
        var focused = runtime.Ui.Focus.Current;
        // With no focus and none wanted, both sides are null and match. Past this return, a null
        // focus therefore implies a non-null wanted name.
        if (focused?.Name == wanted)
        {
            return;
        }

        mismatches.Add((focused, wanted) switch
        {
            (null, _) => $"nothing has the focus; \"{wanted}\" should",
            (_, null) => $"\"{focused.Name}\" has the focus; nothing should",
            _ => $"\"{focused.Name}\" has the focus, not \"{wanted}\"",
        });
    }

    /// <summary>
    /// Two absent values match, one absent value does not. The float tolerance is 1e-6 up to a
    /// magnitude of 1 and grows with the wanted value beyond it: 0.002 for 2000.
    /// </summary>
    private static bool SameValue(Storage.PreferenceValue? actual, Storage.PreferenceValue? wanted)
    {
        if (actual is not { } a || wanted is not { } w)
        {
            return actual is null && wanted is null;
        }

        // Kinds must agree before values are compared, so an integer 1 does not match a float 1.
        if (a.IsFloat != w.IsFloat)
        {
            return false;
        }

        // Script floats pass through decimal text, so allow for the last bit of rounding.
        return a.IsFloat ? Math.Abs(a.Float - w.Float) <= 1e-6f * Math.Max(1f, Math.Abs(w.Float)) : a.Int == w.Int;
    }

    private static void CheckEvents(IReadOnlyList<ExpectedEvent> wanted, Runtime runtime, List<string> mismatches)
    {
        if (runtime.Services.Get<IEventAnalytics>() is not { } analytics)
        {
            mismatches.Add("no event-analytics service is registered, so no events were recorded");
            return;
        }

        // The wanted events must appear in this order; other events may come between them.
        var sent = analytics.Sent;
        var next = 0;
        foreach (var expected in wanted)
        {
            var found = false;
            // The increment also runs after a match, so a sent event is used up once and two equal
            // wanted events need two sends. With A, C, B sent, wanting A then B matches at 0 and
            // 2; wanting B then A fails, as the search for A starts past B.
            for (; next < sent.Count && !found; next++)
            {
                found = expected.IsMatchedBy(sent[next]);
            }

            if (!found)
            {
                mismatches.Add($"event {expected} was not sent after the events before it (sent: {(sent.Count == 0 ? "none" : string.Join(", ", sent))})");
                // The search has reached the end of the list, so no later wanted event could match
                // either.
                return;
            }
        }
    }

    private static bool ToastShown(Toasts toasts, string text, int mark)
    {
        // Starting at the mark ignores older toasts; a mark equal to the count means none are new.
        for (var i = mark; i < toasts.History.Count; i++)
        {
            if (toasts.History[i] == text)
            {
                return true;
            }
        }

        return false;
    }

    private static string Quoted(IEnumerable<string> texts) => string.Join(", ", texts.Select(t => $"\"{t}\""));
}
