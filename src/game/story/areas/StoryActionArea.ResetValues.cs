/*
 * Takes a snapshot of one actor at construction and puts it back on demand. Reset writes back the
 * actor's activity, parent, local placement, enabled flags and requested animator bools.
 * SaveTemporaryState and RestoreTemporaryState separately carry bools and layer progress across a
 * switch-off, so the save must run while the animator is still active and the restore once it is
 * active again. Both mechanisms meet in tmpAnimParams: the next restore applies whichever of save
 * and Reset filled it last.
 */
namespace Daduvu.Game;

public sealed partial class StoryActionArea
{
    /// <summary>An actor as it was before the story began, and its animation while it is switched off.</summary>
    public sealed class ResetValues
    {
        private readonly Transform transform;
        private readonly Transform? resetParent;
        private readonly bool wasActive;
        private readonly Vector3 resetPosition, resetScale;
        private readonly Quaternion resetRotation;
        private readonly Animator? animator;
        private readonly List<SpawnObject> spawnObjects;
        private readonly Dictionary<Component, bool> scripts;
        private readonly Dictionary<string, bool> animParams = [], tmpAnimParams = [];
        private readonly List<(AnimatorState? State, float Progress)> layerStates = [];

        /// <summary>The animator of a model that was spawned into the actor later.</summary>
        private Animator? runtimeAnimator;

        public ResetValues(Transform transform, string[] resetParams)
        {
            this.transform = transform;
            (wasActive, resetParent) = (transform.SceneObject.ActiveSelf, transform.Parent);
            (resetPosition, resetRotation, resetScale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
            scripts = transform.GetAllInChildren<Component>(includeInactive: true).ToDictionary(script => script, script => script.Enabled);
            spawnObjects = transform.GetAllInChildren<SpawnObject>(includeInactive: true);
            animator = transform.GetInChildren<Animator>(includeInactive: true);
            ReadBools(animator, resetParams, animParams);
        }

        /// <summary>
        /// The actor's own animator takes precedence for as long as it exists. If the chosen one is
        /// inactive the result is null, and the other is not tried.
        /// </summary>
        private Animator? ActiveAnimator => (animator.OrNull() ?? runtimeAnimator.OrNull()) is { SceneObject.IsActive: true } found ? found : null;

        public void Reset()
        {
            if (!transform.Exists())
                return;

            transform.SceneObject.SetActive(wasActive);
            transform.GetAllInChildren<IResetable>(includeInactive: true).ForEach(script => script.ResetScript());
            // The parent comes before the placement, because the saved values are local and give
            // the right spot only under the captured parent.
            transform.SetParent(resetParent.OrNull());
            (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (resetPosition, resetRotation, resetScale);
            // Runs after ResetScript, so the captured flags have the last word. Components added
            // since construction are not listed and keep their flag.
            foreach (var (script, wasEnabled) in scripts)
                script.OrNull()?.Enabled = wasEnabled;

            // The actors are switched off before a reset, and that picture of the played story must not come back with them.
            ForgetTemporaryState();
            // The starting values also go into the temporary set, so that the next restore sets
            // them again.
            foreach (var (name, value) in animParams)
                animator.OrNull()?.SetBool(name, tmpAnimParams[name] = value);
            spawnObjects.ForEach(spawner => spawner.OrNull()?.ResetObject());
        }

        public void SaveTemporaryState()
        {
            if (!animator.Exists() && !runtimeAnimator.Exists())
                runtimeAnimator = transform.OrNull()?.GetInChildren<Animator>();
            if (ActiveAnimator.OrNull() is not { } active)
                return;

            ForgetTemporaryState();
            // The names come from the spawned model's own list if it has one, otherwise from the
            // bools read at construction.
            IEnumerable<string>? listed = runtimeAnimator.OrNull()?.Get<AnimParams>()?.boolParams;
            ReadBools(active, listed ?? animParams.Keys, tmpAnimParams);
            for (var layer = 0; layer < active.LayerCount; layer++)
                layerStates.Add((active.StateOf(layer), active.NormalizedTime(layer)));
        }

        public void RestoreTemporaryState()
        {
            if (ActiveAnimator.OrNull() is { } active)
            {
                foreach (var (name, value) in tmpAnimParams)
                    active.SetBool(name, value);
                // Saved layers beyond the animator's count are dropped: with three saved and two
                // present, only layers 0 and 1 are played.
                foreach (var (layer, (state, progress)) in layerStates.Take(active.LayerCount).Index())
                {
                    if (state is not null)
                        active.Play(state.Name, layer, progress);
                }
            }

            // Happens even when no animator was active, so a save serves one restore at most.
            ForgetTemporaryState();
        }

        private static void ReadBools(Animator? source, IEnumerable<string> names, Dictionary<string, bool> values)
        {
            if (!source.Exists())
                return;
            foreach (var name in names)
                values[name] = source.GetBool(name);
        }

        private void ForgetTemporaryState()
        {
            tmpAnimParams.Clear();
            layerStates.Clear();
        }
    }
}
