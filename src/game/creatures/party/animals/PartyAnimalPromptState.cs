namespace Daduvu.Game;

/// <summary>The player walks up to the animal, which asks for one letter out of three with the party's word prompt.</summary>
public sealed class PartyAnimalPromptState : PartyAnimalState
{
    public const int MaxFailedAttempts = 3;

    private const string Answers = "ABCDEFGHIJKLMNOPRSTUVWXYZ", Distractors = "ABCDEFGHIJKLMNOPRSTUVWXY";
    private const int ChoiceCount = 3;

    public string nextStateID = "Feeding", failStateID = "Hungry";
    public string sadAnimationBoolParameter = "sad";
    public float playerDistFromAnimal = 2;

    private WordPromptStoryAction? wordPromptAction;
    private bool startedPrompting;

    public override string StateName => "Prompt";

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (CurrentPlayer.Exists())
            CurrentPlayer.MoveToDestination(GetPlayerMoveDestination(CurrentPlayer.Transform.Position), animal.Transform);
        animalAnimator.Signal("", sadAnimationBoolParameter);
        startedPrompting = false;
    }

    public override void OnUpdateState(float dt)
    {
        if (!startedPrompting)
        {
            if (CurrentPlayer.Exists() && Vector3.Distance(animal.Transform.Position, CurrentPlayer.Transform.Position) < 2 * playerDistFromAnimal)
                StartPrompting();
            return;
        }

        wordPromptAction.OrNull()?.WaitForExecute(dt);
        if (!wordPromptAction.Exists() || wordPromptAction.FailedAttempts >= MaxFailedAttempts)
        {
            HandBackControl();
            animal.SetState(failStateID);
        }
        else if (wordPromptAction.IsActionDone())
        {
            animal.SetState(nextStateID);
        }
    }

    public override void OnExitState()
    {
        wordPromptAction.OrNull()?.DeinitializeAction(false);
        wordPromptAction = null;
        animalAnimator.Signal("", sadAnimationBoolParameter, false);
        base.OnExitState();
    }

    /// <summary>Whatever state the animal is in: so all are hungry when the child comes back.</summary>
    public override void OnPlayerLeave()
    {
        // Forced past a request for this very state that is still pending.
        animal.SetState(failStateID, forced: animal.NextState.Exists());
        Hud.OrNull()?.HideAll(false);
        base.OnPlayerLeave();
    }

    /// <summary>Beside the animal as the camera sees it, on the side that the player is nearer to.</summary>
    private Vector3 GetPlayerMoveDestination(Vector3 player)
    {
        var (place, right) = (animal.Transform.Position, Rig.camera.Transform.Right);
        return place + right * playerDistFromAnimal * Maths.Sign(Vector3.Dot(player - place, right));
    }

    private void StartPrompting()
    {
        wordPromptAction = Party.OrNull()?.wordPromptAction;
        var answer = wordPromptAction.Exists() ? Answers[Rng.Range(0, Answers.Length)] : Answers[0];
        var pool = Distractors.Where(letter => letter != answer).ToList();
        List<char> choices = [];
        while (choices.Count < ChoiceCount - 1)
        {
            choices.Add(Utility.Random(pool));
            pool.Remove(choices[^1]);
        }

        // The answer is never the last of the three.
        choices.Insert(Rng.Range(0, ChoiceCount - 1), answer);
        Hud.OrNull()?.ShowChoicesBar([.. choices]);
        wordPromptAction.OrNull()?.wordID = $"*{answer}";
        wordPromptAction.OrNull()?.InitializeAction(false);
        startedPrompting = true;
    }
}
