using Game.LevelObjects.Barriers;
using Game.LevelObjects.Decorations;
using Game.LevelObjects.FinishBay;
using Game.LevelObjects.HurdleCars;
using Game.LevelObjects.Props;
using Game.LevelObjects.Ramps;
using Game.LevelObjects.SpikeStrips;

namespace Game.Content;

/// <summary>One level file, content/levels/level-N.json. Distances are metres; the floor is at height 0.</summary>
public sealed class LevelData
{
    public string? Name { get; set; }

    /// <summary>Coins paid for winning the level.</summary>
    public int? Reward { get; set; }

    /// <summary>Seconds of level time within which a win earns the par star; absent, the level has no par.</summary>
    public float? Par { get; set; }

    public FloorData? Floor { get; set; }

    public StartPointData? Start { get; set; }

    public FinishBayData? Finish { get; set; }

    public BarrierData[]? Barriers { get; set; }

    public DecorationData[]? Decorations { get; set; }

    public ConfettiData? Confetti { get; set; }

    public SpikeStripData[]? SpikeStrips { get; set; }

    public RampData[]? Ramps { get; set; }

    public PropData[]? Props { get; set; }

    public HurdleCarData[]? HurdleCars { get; set; }
}
