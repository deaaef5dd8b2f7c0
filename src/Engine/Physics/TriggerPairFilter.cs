using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>Keeps trigger shapes out of contact solving; the trigger tracker looks at their overlaps itself.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !(proxyA is ColliderShape { Owner.IsTrigger: true } || proxyB is ColliderShape { Owner.IsTrigger: true });
}
