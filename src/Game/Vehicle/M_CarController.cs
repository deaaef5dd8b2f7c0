using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Gameplay;

namespace Game.Vehicle;

/// <summary>
/// The game's rules for the vehicles the vehicle package drives: a stock of barrier hits with a
/// flashing grace period after each, a revive offer on the last one, the finish, the triggers that
/// set obstacle cars off, and a pose saved every second for the revive to return to.
/// </summary>
public sealed class M_CarController : Component, IReviveHandler, IOffCourseHandler
{
    /// <summary>Barrier hits left; the run ends when it reaches 0.</summary>
    public int hitCounter = 3;

    /// <summary>Barrier contacts are counted; off during the grace period after a counted hit.</summary>
    public bool canColEnter = true;

    public bool isRevived;

    /// <summary>The run has ended by hits: the pose is no longer saved.</summary>
    public bool isEnd;

    public Vector3 lastSavedPos;
    public Quaternion lastSavedRot = Quaternion.Identity;

    /// <summary>The barrier of the final hit, and its own material.</summary>
    public SceneObject? collidedObj;
    public Material? collidedObjMaterial;

    /// <summary>The highlight a hit barrier flashes with.</summary>
    public Material? ChangeableMaterial;

    public RigidBody? m_Rigidbody;

    private Sequence? _saving;
    private IHaptics? _haptics;

    protected override void OnStart()
    {
        m_Rigidbody = GetComponent<RigidBody>();
        _haptics = Runtime.Services.Get<IHaptics>() ?? new LoggedHaptics(Runtime.Log);
        _saving = StartSequence(SavePositionLoop());
    }

    protected override void OnFrame()
    {
        // Once the run is decided (or waits on the revive offer) the development keys leave it alone.
        if (GamePlay.isWin || GamePlay.isFailed || isEnd)
        {
            return;
        }

        // A level of the player's own has no next level to jump to.
        if (Input.GetKeyDown(Key.N) && GamePlay.Instance.Alive()?.Custom is null)
        {
            Runtime.Prefs.SetInt("Level_No", Runtime.Prefs.GetInt("Level_No") + 1);
            Runtime.Scenes.Load(2);
        }
        else if (Input.GetKeyDown(Key.M))
        {
            GamePlay.Instance.Alive()?.GameWin(1.5f);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag(StaticObjects.Finish_Point))
        {
            if (GamePlay.isFailed || GamePlay.isWin)
            {
                return;
            }

            if (m_Rigidbody is not null)
            {
                m_Rigidbody.Drag = 5f;
            }

            _haptics?.HeavyPulse();
            Animator.DisableAll(Runtime);
            if (m_Rigidbody is not null)
            {
                m_Rigidbody.IsKinematic = true;
            }

            GamePlay.Instance.Alive()?.GameWin(1.5f);
            GetComponent<IPackageCarAudio>()?.AllAudioOff();
        }
        else if (obj.CompareTag(StaticObjects.HurdleCar))
        {
            // Its trigger goes quiet, so the obstacle sets off once.
            var trigger = obj.GetComponent<Collider>();
            if (trigger is not null)
            {
                trigger.Enabled = false;
            }

            var animator = obj.GetComponent<Animator>();
            if (animator is not null)
            {
                animator.Enabled = true;
            }
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var barrier = collision.SceneObject;
        if (!canColEnter || !barrier.CompareTag(StaticObjects.Barrier) || GamePlay.isWin || GamePlay.isFailed)
        {
            return;
        }

        hitCounter--;
        GearButton?.ChangeGear();
        GamePlay.Instance.Alive()?.UpdateHitText(hitCounter);
        _haptics?.HeavyPulse();
        if (hitCounter != 0)
        {
            canColEnter = false;
            StartSequence(ChangeHitMaterial(barrier, RendererOf(barrier)?.Material));
            return;
        }

        collidedObj = barrier;
        collidedObjMaterial = RendererOf(barrier)?.Material;
        ChangeCollidedMaterial();
        isEnd = true;
        if (m_Rigidbody is not null)
        {
            m_Rigidbody.IsKinematic = true;
        }

        if (isRevived)
        {
            GamePlay.Instance.Alive()?.GameFailed(1.5f);
        }
        else
        {
            GamePlay.Instance.Alive()?.ShowRevivePanel();
        }

        GetComponent<IPackageCarAudio>()?.AllAudioOff();
    }

    /// <summary>Off the floor or fallen below it: the run fails at once (there is no course to revive onto), the car frozen and silent.</summary>
    public void LeftCourse()
    {
        if (GamePlay.isWin || GamePlay.isFailed || isEnd)
        {
            return;
        }

        isEnd = true;
        _haptics?.HeavyPulse();
        Animator.DisableAll(Runtime);
        if (m_Rigidbody is not null)
        {
            m_Rigidbody.IsKinematic = true;
        }

        GamePlay.Instance.Alive()?.GameFailed(1.5f);
        GetComponent<IPackageCarAudio>()?.AllAudioOff();
    }

    /// <summary>Puts the vehicle back at its last saved pose with one hit left; the revive of this run is then used.</summary>
    public void Revive()
    {
        hitCounter = 1;
        if (m_Rigidbody is not null)
        {
            m_Rigidbody.IsKinematic = false;
        }

        Transform.SetPositionAndRotation(lastSavedPos, lastSavedRot);
        isRevived = true;
        isEnd = false;

        // A saving loop that has not yet woken to see the end would otherwise run twice.
        StopSequence(_saving);
        _saving = StartSequence(SavePositionLoop());
        CancelScheduled();
        if (collidedObj.Alive() is { } barrier && RendererOf(barrier) is { } renderer)
        {
            renderer.Material = collidedObjMaterial;
        }

        GamePlay.Instance.Alive()?.UpdateHitText(hitCounter);

        // The saved pose may touch a barrier (the car stood against it); that contact starts anew as the
        // body wakes, and must not end the run the player has just paid to go on with.
        canColEnter = false;
        StartSequence(ReviveGrace());

        // The final hit silenced the car; driving on, it should be heard again.
        GetComponent<IPackageCarAudio>()?.AllAudioOn();
    }

    /// <summary>Flashes a hit barrier four times over 2.5 s, then counts contacts again.</summary>
    public IEnumerator<Wait> ChangeHitMaterial(SceneObject colObj, Material? colMat)
    {
        var renderer = RendererOf(colObj);
        for (var i = 0; i < 10; i++)
        {
            yield return StaticObjects.waitQuarterSecond;
            if (renderer is not null)
            {
                renderer.Material = i % 2 == 1 ? ChangeableMaterial : colMat;
            }
        }

        if (renderer is not null)
        {
            renderer.Material = colMat;
        }

        canColEnter = true;
    }

    /// <summary>First half of the flash cycle after the final hit: the barrier's own material.</summary>
    public void ChangeCollidedMaterial()
    {
        if (collidedObj.Alive() is { } barrier && RendererOf(barrier) is { } renderer)
        {
            renderer.Material = collidedObjMaterial;
        }

        Schedule(nameof(ChangeOriginalMaterial), 0.25f);
    }

    /// <summary>Second half of the flash cycle: the highlight.</summary>
    public void ChangeOriginalMaterial()
    {
        if (collidedObj.Alive() is { } barrier && RendererOf(barrier) is { } renderer)
        {
            renderer.Material = ChangeableMaterial;
        }

        Schedule(nameof(ChangeCollidedMaterial), 0.25f);
    }

    private IEnumerator<Wait> ReviveGrace()
    {
        yield return StaticObjects.waitHalfSecond;
        canColEnter = true;
    }

    private IEnumerator<Wait> SavePositionLoop()
    {
        while (!isEnd)
        {
            lastSavedPos = Transform.Position;
            lastSavedRot = Transform.Rotation;
            yield return StaticObjects.waitOneSecond;
        }
    }

    // The controller holds the dashboard gear button when the scene gave it one; the package car carries its own.
    private IDashboardGear? GearButton => GamePlay.Instance.Alive()?.gearScript ?? GetComponent<IDashboardGear>();

    private static MeshRenderer? RendererOf(SceneObject obj) => obj.GetComponent<MeshRenderer>() ?? obj.GetComponentInChildren<MeshRenderer>();
}
