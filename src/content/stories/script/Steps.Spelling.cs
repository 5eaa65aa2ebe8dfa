using AudioType = Daduvu.Game.WordPromptStoryAction.AudioType;

namespace Daduvu.Content;

// A word: a present for each letter, the creature inside it, and the row of slots.
public static partial class Steps
{
    private const string SpawnerTag = "ZedidSpawnObject";
    private const float PresentSpacing = 1.55f, PresentInterval = 0.18f, HoverHeight = 0.95f;

    /// <summary>The middle of the row of presents.</summary>
    private static readonly Vector3 PresentRow = new(0.7f, 0, -1.3f);

    /// <summary>
    /// The child spells a word of up to five capitals, and hears it sounded out. When the stage has narrated a line before, the word
    /// is lit in that line, and the line is read once more as this step ends.
    /// </summary>
    public static Step Spell(string word) => new(stage =>
    {
        var line = stage.Stage.stageActions.OfType<DisplayTextStoryAction>().LastOrDefault();
        if (line.Exists())
            line.keywordIndex = Array.IndexOf([.. SpokenLine.Split(line.textID.ToUpperInvariant())
                .Select(text => string.Concat(text.Where(char.IsLetter)))], word);

        foreach (var (index, letter) in word.Index())
        {
            // Out of order, so that the row of presents does not give the word away.
            var column = (word.Length - index + stage.Script.Area.storyStages.Length % 2) % word.Length;
            var place = PresentRow + Vector3.Right * PresentSpacing * (column - (word.Length - 1) / 2f);
            AddPresent(stage, letter, place, delay: column * PresentInterval);
        }

        stage.Add(new WordPromptStoryAction
        {
            wordID = StoryText.LiteralMark + word,
            actionDelay = (word.Length + 1) * PresentInterval,
            endWithTextAudio = line.Exists(),
            firstClipPause = 0.7f,
            pauseBetweenClips = 0.15f,
            audioSettings =
            [
                .. word.Select((letter, i) =>
                    new WordPromptStoryAction.AudioSettings { clip = LetterSounds.Of(letter), clipType = AudioType.letter, index = i }),
                new() { clip = Spoken(word), clipType = AudioType.word, index = word.Length },
                new() { clip = Sounds.Correct, clipType = AudioType.effect, index = word.Length + 1 },
            ],
        });
    });

    /// <summary>The present that each letter comes in, in the letter's colour.</summary>
    public static IEnumerable<Recipe> Presents =>
        Enumerable.Range('A', 26).Select(letter => LetterCreatures.ColorOf((char)letter)).Distinct().SelectMany(color => Props.RecipesOf(Prop.Gift, color));

    private static void AddPresent(StageDraft stage, char letter, Vector3 place, float delay)
    {
        LetterCreatures.MakeAhead(letter);
        var color = LetterCreatures.ColorOf(letter);
        var present = stage.Script.Prop(Props.Build(Prop.Gift, color: color).WithShadow(0.6f), place, Actor.FacingChild + 20).Hidden();
        var opened = stage.AddCondition(new BoolStoryCondition());
        MakeSpawner(stage.Script, present, letter, opened);

        var release = Step.Of(new SpawnZedidStoryAction
        {
            zedidCharacter = letter.ToString(),
            spawnTransform = stage.Script.Mark(place + Vector3.Up * 0.3f),
            zedidStartPath = Hovering(stage.Script, place + Vector3.Up * HoverHeight),
            zedidReadyDelay = 0.9f,
            zedidSpawnSoundDelay = 0.3f,
            overrideSettings = true,
            zedidSettings = new() { minSpeed = 3, maxSpeed = 0.25f, deaccelerateAtEnd = false, rotationSpeed = 300, tutorial = true },
        });
        stage.Take(present.Appear(Sounds.Plop).After(delay));
        stage.Take(Step.Together(release, present.Vanish(),
            Burst(Speck.Confetti, place + Vector3.Up * 0.6f, color, Palette.Sun, Palette.Paper)).When(opened));
    }

    /// <summary>The present opens only while the prompt asks for its letter, and then it hops and sparkles under a pointing hand.</summary>
    private static void MakeSpawner(StoryScript script, Actor present, char letter, BoolStoryCondition opened)
    {
        var (spawner, isAskedFor) = (present.Root, script.Variable());
        spawner.Tag = SpawnerTag;
        spawner.Add(new InteractableActivateCondition
        {
            requirements = [new() { variable = isAskedFor, compareValue = 1 }],
            condition = opened
        });
        spawner.Add(new ColorFadeInOut
        {
            renderers = [present.Model.Require<Renderer>()],
            start = Color.White.Shaded(0.2f),
            fadeTime = 0.3f
        });
        Effects.Shower(spawner, Speck.Sparkle, Palette.Snow, Palette.Lemon).SceneObject.At(Vector3.Up * 0.6f);
        present.BeckonWhile(isAskedFor);
        script.Area.letterSpawnObjects =
            [.. script.Area.letterSpawnObjects, new() { Letter = char.ToLowerInvariant(letter), spawner = spawner }];
    }

    /// <summary>A small, slow round, so that a small hand can catch the creature.</summary>
    private static PathConnector Hovering(StoryScript script, Vector3 center)
    {
        const int Nodes = 6;
        var round = script.Mark(center, yaw: 0).SceneObject;
        for (var i = 0; i < Nodes; i++)
            round.Child($"{i}", (Outlines.OnCircle(360f * i / Nodes) * new Vector2(0.16f, 0.12f)).WithZ(0));
        return round.Add(new PathConnector { paths = [round.Add(new ZedidPath { useLocals = false, initInAwake = true })] });
    }
}
