using System.Numerics;
using System.Reflection;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public class UiIconTests
{
    public static TheoryData<string> StandardIcons() =>
        [.. typeof(UiIcon).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name)];

    /// <summary>
    /// Every icon draws something and stays in its square (a ring may reach a little past it) wherever it
    /// is drawn: a coordinate taken from the wrong axis or not scaled with the size shows up as an icon
    /// that leaves its square at one of these places.
    /// </summary>
    [Theory]
    [MemberData(nameof(StandardIcons))]
    public void A_standard_icon_stays_inside_its_square(string name)
    {
        var icon = (UiIcon)typeof(UiIcon).GetField(name)!.GetValue(null)!;
        Assert.Equal(name, icon.Name);
        IconAssert.StaysInside(icon);
    }
}
