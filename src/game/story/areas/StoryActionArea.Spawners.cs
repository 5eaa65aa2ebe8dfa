/*
 * Finds the props that belong to a letter and switches their prompt on or off. Every lookup goes
 * through LetterSpawnObject.IsFor, and every change of light through LetterSpawnObject.Light,
 * which acts on components that FetchSpawnObjectComponents has cached in the entry. An entry
 * therefore has to be fetched before it can be lit; CheckLetterSpawners does this for the whole
 * list, and PromptSpawnersForLetter repeats it.
 */
namespace Daduvu.Game;

// The props from which the child calls letter creatures. Only those of the letter being asked for are lit and answer a tap.
public sealed partial class StoryActionArea
{
    public LetterSpawnObject[] letterSpawnObjects = [];

    /// <summary>
    /// Looks up only what is missing or has been destroyed, so repeated calls keep the cached
    /// components. The activator must sit on the spawner itself; the two effects may be on inactive
    /// children.
    /// </summary>
    public static void FetchSpawnObjectComponents(LetterSpawnObject entry)
    {
        if (!entry.spawner.Exists())
            return;

        entry.iac = entry.iac.OrNull() ?? entry.spawner.Get<InteractableActivateCondition>();
        entry.particleSystem = entry.particleSystem.OrNull() ?? entry.spawner.GetInChildren<Particles>(includeInactive: true);
        entry.colorFadeInOut = entry.colorFadeInOut.OrNull() ?? entry.spawner.GetInChildren<ColorFadeInOut>(includeInactive: true);
    }

    public SceneObject[] GetSpawnerObjects(char letter) =>
        [.. letterSpawnObjects.Where(entry => entry.IsFor(letter) && entry.spawner.Exists()).Select(entry => entry.spawner!)];

    public SceneObject? GetFirstSpawnerObject(char letter) => GetSpawnerObjects(letter).FirstOrDefault();

    /// <summary>The nearest one in view.</summary>
    public SceneObject? GetBestSpawnerObject(char letter)
    {
        var candidates = GetSpawnerObjects(letter);
        // A single candidate is returned without a view test, and no candidate gives null.
        if (candidates.Length <= 1)
            return candidates.FirstOrDefault();

        var camera = GlobalFarmManagers.instance.farmCamera.camera;
        // Only spawners with a running collider whose bounds touch the camera's view compete.
        // Squared distance gives the same order as distance.
        var best = candidates
            .Where(spawner => spawner.Get<Collider>() is { IsRunning: true } collider && camera.Frustum.Intersects(collider.Bounds))
            .MinBy(spawner => Vector3.DistanceSquared(spawner.Transform.Position, camera.Transform.Position));
        if (best.Exists())
            return best;

        Log.Warning($"Unable to find any zedid spawner object for letter '{letter}' inside the main camera frustum, picking the first one.", this);
        return candidates[0];
    }

    public InteractableActivateCondition? GetSpawnerActivator(char letter) => GetBestSpawnerObject(letter)?.Get<InteractableActivateCondition>();

    /// <summary>
    /// False sorts before true: with entries A, B, A and the letter 'a', B is dimmed first and then
    /// both A entries are lit.
    /// </summary>
    public void PromptSpawnersForLetter(char letter)
    {
        // Dimming comes first, since the spawners of several letters may be one prop or share one flag.
        foreach (var entry in letterSpawnObjects.OrderBy(entry => entry.IsFor(letter)))
        {
            FetchSpawnObjectComponents(entry);
            entry.Light(entry.IsFor(letter));
        }
    }

    public void StopPromptingForLetter()
    {
        foreach (var entry in letterSpawnObjects)
            entry.Light(false);
    }

    /// <summary>
    /// Only warns and leaves faulty entries in the list, so other methods must cope with them.
    /// </summary>
    private void CheckLetterSpawners()
    {
        foreach (var (i, entry) in letterSpawnObjects.Index())
        {
            if (entry.character.Length != 1)
                Log.Warning($"Letter spawn object at index {i} has {(entry.character is "" ? "no character" : "too many characters")} set.", this);
            if (!entry.spawner.Exists())
                Log.Warning($"Letter spawn object at index {i} has no spawner object set.", this);
            FetchSpawnObjectComponents(entry);
        }
    }

    /// <summary>A letter and its spawner. The variable of the activator's first requirement says whether it is lit.</summary>
    public sealed class LetterSpawnObject
    {
        public string character = "";
        public SceneObject? spawner;

        internal InteractableActivateCondition? iac;
        internal Particles? particleSystem;
        internal ColorFadeInOut? colorFadeInOut;

        /// <summary>
        /// An empty character reads as '\0', which is why IsFor checks the length first. An entry
        /// with "ab" matches neither letter.
        /// </summary>
        public char Letter { get => character.FirstOrDefault(); set => character = value.ToString(); }

        internal bool IsFor(char letter) => character.Length == 1 && StageWord.AreAlike(Letter, letter);

        /// <summary>
        /// Without an activator nothing happens, not even to the effects.
        /// </summary>
        internal void Light(bool lit)
        {
            if (!iac.Exists())
                return;

            iac.requirements.FirstOrDefault()?.variable.OrNull()?.SetBool(lit);
            if (!lit)
            {
                particleSystem.OrNull()?.Stop();
                colorFadeInOut.OrNull()?.FadeOut();
                return;
            }

            // Sparkles that are already emitting are left alone, so prompting again for the same
            // letter does not start them anew.
            if (particleSystem.OrNull() is { IsEmitting: false } sparkles)
                sparkles.Play();
            colorFadeInOut.OrNull()?.FadeIn();
        }
    }
}
