/*
 * Turns presses, stick movement and held touches into a status, a target and a destination. Update
 * first moves the camera rig, then runs the stick or tap input, whichever the preference selects,
 * then StateStep, then SteeringStep. The input steps share IsZTTX, which is true while the
 * character heads for a chosen destination and false while the stick drives it. They also set
 * IsPickup and ItemUUID, which OnTriggerStay reads when the character touches the thing it was
 * sent to.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The per-frame pass: tilt and camera rig, then the stick or tap input, the state step and the steering step.
/// A step that says so ends the frame's work.
/// </summary>
public partial class Player
{
    private const string JoystickPreference = "Joystick";
    private const int JoystickMode = 1;
    private const string EnemyTag = "Enemy";
    private const string ItemTag = "Item";
    private const string CollectionTag = "Collection";
    private const string BuildTag = "Build";
    private const string AirshipTag = "FeiChuan";
    private const string RevivalTag = "FuHuo";
    private const string GroundTag = "Touch";
    private const float FightReach = 1.5f;

    protected override void Update()
    {
        Tilt();
        FollowWithCamera();
        // The input methods below dereference playerData without a check, so this test has to come
        // before them.
        if (playerData is null) return;
        if (Prefs.GetInt(JoystickPreference) == JoystickMode)
        {
            if (!JoystickPress() || !JoystickStick()) return;
        }
        else if (!TapInput())
        {
            return;
        }
        if (!StateStep()) return;
        SteeringStep();
    }

    private void FollowWithCamera()
    {
        // Without a main camera, or with one that has no parent, the rig stays put. Its height is
        // held at 0, so only x and z follow the character.
        if (Camera.main?.transform.parent is not { } rig) return;
        var at = transform.position;
        rig.position = new Vector3(at.x, 0, at.z);
    }

    private bool PressIgnored() => CheckUiObject() || Game.IsPlace || !playerData!.IsAlive;

    /// <summary>
    /// Clears isBuild, so a building blocks only the press that hit it and the holding that
    /// follows.
    /// </summary>
    private void StartPress()
    {
        ResetAutoNav();
        GlobalEvent.DispatchEvent(UIEventType.HideBuildScrollView);
        isBuild = false;
    }

    /// <summary>
    /// Buildings, the airship and the revival point are looked for over the whole ray before
    /// anything is acted on, so a monster or item on the same ray as one of them is left alone.
    /// False ends the frame.
    /// </summary>
    private bool JoystickPress()
    {
        if (!Input.GetMouseButtonDown(0)) return true;
        if (PressIgnored()) return false;
        StartPress();
        foreach (var hit in RaycastAll())
        {
            if (!hit.sceneObject.CompareTag(BuildTag) && !hit.sceneObject.CompareTag(AirshipTag) && !hit.sceneObject.CompareTag(RevivalTag))
                continue;
            isBuild = true;
            return false;
        }
        foreach (var hit in RaycastAll()) ActOnHit(hit, tapMode: false);
        return true;
    }

    private bool JoystickStick()
    {
        var stick = Game.Joystick;
        if (!stick) return true;
        if (!stick!.isDragging)
        {
            // Letting go of the stick ends only a walk the stick began; a walk to a pressed item
            // has IsZTTX set and goes on.
            if (!IsZTTX && PlayerStatus == PlayerStatusType.Walk) PlayerIdle();
            return true;
        }
        if (Game.IsPlace || !playerData!.IsAlive) return false;
        // Normalizing drops how far the thumb is pushed, so a slight push walks at full speed. The
        // thumb's x and y become x and z on the ground.
        var n = stick.thumbPosition.normalized;
        Normalized = new Vector3(n.x, 0, n.y);
        // The stick replaces an earlier destination, so the agent's path is dropped before the
        // character is moved by hand.
        if (Agent) Agent!.ResetPath();
        if (Normalized == Vector3.zero)
        {
            PlayerIdle();
            return true;
        }
        ResetAutoNav();
        IsZTTX = false;
        StopAgent();
        if (PlayerStatus != PlayerStatusType.Walk) PlayerWalk();
        TrunDir(Normalized);
        // A flinch or strike still playing holds the character until a walk shows.
        if (PlaysWalk()) MoveBy(Normalized * ((Agent ? Agent!.speed : playerData.MoveSpeed) * Time.deltaTime));
        return true;
    }

    /// <summary>
    /// An active agent makes the move itself; otherwise the position is changed directly. With
    /// speed 3 and a frame of 0.02 s, the offset is 0.06.
    /// </summary>
    private void MoveBy(Vector3 offset)
    {
        if (Agent && Agent!.isActiveAndEnabled) Agent.Move(offset);
        else transform.position += offset;
    }

    /// <summary>
    /// Hits are handled in the order RaycastAll gives them, so one listed before a building has
    /// already acted when the building ends the loop. Ground is ignored in the press frame and
    /// followed only while the button stays down.
    /// </summary>
    private bool TapInput()
    {
        if (Input.touchCount > 1) return false;
        if (Input.GetMouseButtonDown(0))
        {
            if (PressIgnored()) return false;
            StartPress();
            IsZTTX = true;
            foreach (var hit in RaycastAll())
            {
                if (hit.sceneObject.CompareTag(BuildTag))
                {
                    isBuild = true;
                    return false;
                }
                ActOnHit(hit, tapMode: true);
            }
            return true;
        }
        if (!Input.GetMouseButton(0)) return true;
        // isBuild is still set from the press, so holding on a building does not start a walk.
        if (isOnUI || isBuild || Game.IsPlace || !playerData!.IsAlive) return false;
        ResetAutoNav();
        foreach (var hit in RaycastAll())
        {
            if (!hit.sceneObject.CompareTag(GroundTag)) continue;
            if (PlayerStatus != PlayerStatusType.Walk) PlayerWalk();
            SetDestination(hit.point);
        }
        return true;
    }

    /// <summary>A pressed monster, dropped item or resource point; a later hit overrides what an earlier one set.</summary>
    private void ActOnHit(RaycastHit hit, bool tapMode)
    {
        var obj = hit.sceneObject;
        if (obj.CompareTag(EnemyTag))
        {
            PlayerStatus = PlayerStatusType.Fight;
            SetWalkAnimation(keepFrontWithoutWeapon: true);
            // IsAutoFight goes back to false below, which lets StateStep start a strike task once
            // this target is near.
            Target = obj;
            IsZTTX = true;
            IsAutoFight = false;
            ResumeAgent();
        }
        else if (obj.CompareTag(ItemTag))
        {
            if (!tapMode)
            {
                ResumeAgent();
                IsZTTX = true;
            }
            IsPickup = true;
            ItemUUID = obj.GetComponent<ItemInfo>()?.UUID ?? 0;
            if (tapMode || PlayerStatus != PlayerStatusType.Walk) PlayerWalk();
            SetDestination(obj.transform.position);
        }
        else if (obj.CompareTag(CollectionTag))
        {
            if (!tapMode)
            {
                ResumeAgent();
                IsZTTX = true;
            }
            // IsCanCollect reads Target, so the target is set first. A successful check can also
            // use the tool once, so it must not be repeated each frame.
            Target = obj;
            IsPickup = IsCanCollect();
            if (!IsPickup) return;
            ItemUUID = PointId(obj);
            if (tapMode || PlayerStatus != PlayerStatusType.Walk) PlayerWalk();
            SetDestination(obj.transform.position);
        }
    }

    /// <summary>
    /// Gives 0 when the point, its info or a whole-number id is missing. OnTriggerStay turns the
    /// number back into text to compare it.
    /// </summary>
    private static long PointId(SceneObject point)
        => long.TryParse(point.GetComponent<CollectionItem>()?.Info?.UUID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    /// <summary>
    /// Returns false only for PinkUp, which does its own steering and so skips SteeringStep.
    /// </summary>
    private bool StateStep()
    {
        switch (PlayerStatus)
        {
            case PlayerStatusType.Fight:
                if (Target && Target!.GetComponent<Actor>() is { currentState: not MonsterState.Die })
                {
                    var at = Target.transform.position;
                    // Sent again each frame, because the monster may move. IsAutoFight lets the
                    // strike task start once, when the distance drops below 1.5.
                    SetDestination(at);
                    TrunDir(at - transform.position);
                    if (Vector3.Distance(at, transform.position) < FightReach && !IsAutoFight)
                    {
                        IsAutoFight = true;
                        StopAgent();
                        StartRoutine(AutoFightTask);
                    }
                }
                break;
            case PlayerStatusType.Collect:
                if (!Target) PlayerIdle();
                break;
            case PlayerStatusType.PinkUp:
                IsPickup = true;
                // When the target is gone, the next item is sought around PinkUpPos, where the
                // collect button was pressed, not around the character, so the round stays within
                // one area. With none left, RefreshObjByTag clears IsPickup and stops the agent.
                if (!Target && RefreshObjByTag(ItemTag, PinkUpPos))
                {
                    var at = Target!.transform.position;
                    SetDestination(at);
                    SetFront(MeleeWalk, true);
                    TrunDir(at - transform.position);
                }
                return false;
        }
        return true;
    }

    private void SteeringStep()
    {
        if (!IsZTTX) return;
        if (!IsNextFPS)
        {
            // The agent has no velocity in the frame its walk starts.
            IsNextFPS = true;
            return;
        }
        if (PlayerStatus != PlayerStatusType.Walk) return;
        var velocity = Agent ? Agent!.desiredVelocity : Vector3.zero;
        TrunDir(velocity);
        // No wanted velocity, or no agent, ends the walk. The Idle status set here is what lets
        // OnTriggerStay pick up or harvest the target.
        if (PlayerStatus != PlayerStatusType.Fight && velocity == Vector3.zero) PlayerIdle();
    }
}
