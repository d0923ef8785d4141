using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using com.tarvel.games;
using Dorsk.Game.Shell;

/// <summary>The tutorial's steps, read every frame while its controls are live, and the timed hand-overs between them.</summary>
public sealed partial class Tutorial
{
    /// <summary>Seconds of a moving finger (or a turning view) that pass the first step.</summary>
    public const float FingerSeconds = 0.5f;
    public const float StepDelay = 1f;
    public const float AimDelay = 2f;
    public const float ContinueDelay = 0.5f;
    public const float AfterWebDelay = 3.5f;
    /// <summary>After a web press, how long the step waits for the hero's rope to take hold before it passes anyway.</summary>
    public const float RopeGrace = 1f;
    /// <summary>The step index the toilet mode's first touch jumps to before it advances.</summary>
    public const int ToiletAimStep = 4;

    float _webPressedAt = -1f;
    bool _toiletJumpUsed;

    static bool IsToilet => GameLoader.instance is { IsToiletMode: true };

    protected override void OnUpdate()
    {
        if (!StartControls) return;
        if (IsToilet) ToiletRoad();
        else OrdinaryRoad();
    }

    void OrdinaryRoad()
    {
        if (flag && FingerMoving())
        {
            tempTimer += GameTime.Delta;
            if (tempTimer >= FingerSeconds)
            {
                flag = false;
                JoyStick = true;
                tempTimer = 0f;
                Log.Info("Finger Moved");
                Advance();
            }
        }
        if (JoyStick)
        {
            mag = StickLength();
            if (mag == 1f)
            {
                JoyStick = false;
                isSprint = true;
                Log.Info("Joystick used");
                Advance();
            }
        }
        // Each step hands its flag to the next, so one button never passes two steps.
        if (isSprint && Controls.ButtonJustPressed("Sprint"))
        {
            isSprint = false;
            isRoll = true;
            Log.Info("Sprint used");
            Advance();
        }
        else if (isRoll && Controls.ButtonJustPressed("Roll"))
        {
            isRoll = false;
            isJump = true;
            Log.Info("roll used");
            Advance();
        }
        else if (isJump && Controls.ButtonJustPressed("Jump"))
        {
            isJump = false;
            isAim = true;
            Log.Info("jump used");
            StartRoutine(After(AimDelay, FixCameraPlayer));
        }
        if (isAim && WebShot())
        {
            GameLoader.instance?.hideButtons();
            isAim = false;
            Advance();
            Log.Info("Web used");
            StartRoutine(After(AfterWebDelay, AfterWebShoot));
        }
    }

    void ToiletRoad()
    {
        if (flag && !isbtnPressed && FingerMoving())
        {
            tempTimer += GameTime.Delta;
            if (tempTimer >= FingerSeconds) ToiletFingerStep();
        }
        if (!isbtnPressed && AnyControlUsed())
        {
            // A control used before the first touch counts as that touch too, so the prompts stay in step.
            if (flag) ToiletFingerStep();
            isbtnPressed = true;
            TrackHand?.SetActive(false);
            isAim = true;
            StartRoutine(After(AimDelay, FixCameraPlayer));
        }
        if (isAim && WebShot())
        {
            GameLoader.instance?.hideButtons();
            isAim = false;
            Log.Info("Web used");
            StartRoutine(After(AfterWebDelay, AfterWebShoot));
        }
    }

    void ToiletFingerStep()
    {
        flag = false;
        tempTimer = 0f;
        StepIndex = ToiletAimStep;
        Log.Info("Finger Moved");
        Advance();
    }

    bool AnyControlUsed()
    {
        bool jump = !_toiletJumpUsed && Controls.ButtonJustPressed("Jump");
        if (jump) _toiletJumpUsed = true;
        return jump || Controls.ButtonJustPressed("Roll") || Controls.ButtonJustPressed("Sprint") || Controls.ButtonJustPressed("Attack") || StickLength() == 1f;
    }

    /// <summary>
    /// The web step passes when the hero's rope takes hold, or on the web button: at once for a hero without a rope,
    /// else once the rope has had <see cref="RopeGrace"/> to take hold, so a missed throw never leaves the step stuck.
    /// </summary>
    bool WebShot()
    {
        var motor = GameLoader.instance is { } level ? HubHero.Of(level).Body?.Get<rxThirdPersonMotor>() : null;
        if (motor is { IsGrapplingRopeOnAction: true }) return Passed();
        if (_webPressedAt < 0f && Controls.ButtonJustPressed("Web")) _webPressedAt = GameTime.Now;
        if (_webPressedAt < 0f) return false;
        if (motor is { IsGrapplingRopeAvailable: true } && GameTime.Now - _webPressedAt < RopeGrace) return false;
        return Passed();

        bool Passed()
        {
            _webPressedAt = -1f;
            return true;
        }
    }

    /// <summary>A first touch that moves, or on the desktop the view turned with the mouse or the right stick.</summary>
    static bool FingerMoving()
    {
        if (Controls.TouchCount > 0 && Controls.GetTouch(0).Phase == TouchPhase.Moved) return true;
        return Controls.Axis("Mouse X") != 0f || Controls.Axis("Mouse Y") != 0f
            || Controls.Axis("RightStickHorizontal") != 0f || Controls.Axis("RightStickVertical") != 0f;
    }

    static float StickLength() => MathF.Min(1f, new Vector2(Controls.Axis("Horizontal"), Controls.Axis("Vertical")).Length());

    /// <summary>The aim: the move buttons put away, the hero at its aiming place, the camera behind it in "AimingStart".</summary>
    public void FixCameraPlayer()
    {
        Log.Info("here");
        foreach (var o in new[] { Obj(sprintBtn), Obj(jumpBtn), Obj(rollBtn), joy_stick, track_pad }) o?.SetActive(false);
        if (GameLoader.instance is { } level)
        {
            if (playerAimPos) level.SetPos(playerAimPos!.Transform);
            if (HubHero.Of(level).Camera is { } camera)
            {
                camera.FollowBehindTarget();
                camera.ChangeState("AimingStart", false);
            }
        }
        StartRoutine(After(ContinueDelay, ContinueButtonF));
    }

    /// <summary>Goes on to the next step (the prompt's continue).</summary>
    public void ContinueButtonF() => Advance();

    /// <summary>After the web shot: the camera back to its default, the hero hidden, cut-scene 1.</summary>
    public void AfterWebShoot()
    {
        if (GameLoader.instance is not { } level) return;
        var hero = HubHero.Of(level);
        hero.ResetCameraState();
        hero.Body?.SetActive(false);
        StartControls = false;
        MainPanel?.SetActive(false);
        if (CutSceneManager._instance is { } cutScenes) cutScenes.ActivateStartCutScene(1, CutsceneEndCall2);
        else CutsceneEndCall2();
    }

    /// <summary>The end of cut-scene 1: the tutorial done and the level won.</summary>
    public void CutsceneEndCall2()
    {
        if (GameLoader.instance is not { } level) return;
        WebTutorial03?.SetActive(false);
        GameSettings.TutorialCompleted.Write(1);
        level.hideButtons();
        HubHero.Of(level).Body?.SetActive(false);
        level.levelFail_CompleteStatusEvent(true);
        Complete();
    }

    void Advance() => StartRoutine(WaitingForMethod());

    /// <summary>One second later: the next step, its click and its prompt.</summary>
    IEnumerator WaitingForMethod()
    {
        yield return Wait.Seconds(StepDelay);
        Log.Info("Here");
        StepIndex++;
        HubAudio.PlayClick();
        flag = false;
        if (StepIndex < 0 || StepIndex >= Steps.Count)
        {
            Log.Warning($"Tutorial: there is no step {StepIndex}; the prompt stays as it is");
            yield break;
        }
        ShowPrompt();
        Steps[StepIndex].On_Setp.Invoke();
    }

    IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
