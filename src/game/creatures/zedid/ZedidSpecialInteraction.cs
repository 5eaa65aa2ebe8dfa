namespace Daduvu.Game;

/// <summary>Chooses the behaviour that a tap on a creature starts, by which other letters are about.</summary>
public sealed class ZedidSpecialInteraction : Component
{
    /// <summary>Draws among the possible entries by their chances, in place of taking the first.</summary>
    public bool randomizeEntry;

    public List<BehaviourEntry> interactionEntries = [];

    /// <summary>Drawn from when no entry is possible.</summary>
    public List<DefaultBehaviourEntry> defaultBehaviours = [];

    /// <returns>Whether there was a reaction.</returns>
    public bool OnInteraction()
    {
        var zedid = GetInParents<Zedid>()!;
        var possible = interactionEntries.Select(entry => entry.ChoiceFor(zedid)).OfType<Choice>();
        List<Choice> choices = [.. randomizeEntry ? possible : possible.Take(1)];
        if (choices.Count == 0)
            choices = defaultBehaviours.ConvertAll(entry => new Choice(entry.behaviour, [], entry.chance));
        if (choices.Count == 0)
            return false;

        var chosen = Draw(choices);
        chosen.Behaviour.OrNull()?.Initialize(zedid, chosen.Partners);
        return true;
    }

    protected override void Start()
    {
        foreach (var (index, entry) in interactionEntries.Index())
        {
            if (entry.availableBehaviours.Count == 0)
                Log.Warning($"Interaction entry [index:{index}] contains a list of zero available behaviours.", this);
            foreach (var (slot, _) in entry.availableBehaviours.Index().Where(each => !each.Item.Exists()))
                Log.Warning($"Interaction entry [index:{index}] contains a null behaviour [index:{slot}].", this);
        }
    }

    private static Choice Draw(List<Choice> choices)
    {
        var total = choices.Sum(choice => choice.Chance);
        var left = Rng.Value * total;
        return choices.Find(choice => total > 0 && (left -= choice.Chance) <= 0) ?? choices[^1];
    }

    /// <summary>A reaction that needs partners or defines.</summary>
    public sealed class BehaviourEntry
    {
        /// <summary>The letters of the partners; empty for any.</summary>
        public string zedidInteractionLetters = "";

        public bool requireAllLetters, canDoAlone;
        public List<string> onlyWithDefines = [], onlyWithoutDefines = [];
        public float chance;
        public List<ZedidBehaviour?> availableBehaviours = [];

        internal Choice? ChoiceFor(Zedid zedid)
        {
            var partners = new List<Zedid>();
            Zedid.GetDaduvu(partners, zedidInteractionLetters, includeBusy: false, includeDisabled: false, zedid);
            var isPossible = availableBehaviours.Count > 0 && (canDoAlone || partners.Count > 0) && (!requireAllLetters || AreAllAmong(partners))
                && onlyWithDefines.TrueForAll(zedid.HasDefine) && !onlyWithoutDefines.Exists(zedid.HasDefine);
            return isPossible ? new Choice(Utility.Random(availableBehaviours), [.. partners], chance) : null;
        }

        private bool AreAllAmong(List<Zedid> partners)
        {
            var missing = zedidInteractionLetters.ToList();
            partners.ForEach(partner => missing.Remove(partner.zedidCharacter[0]));
            return missing.Count == 0;
        }
    }

    /// <summary>A reaction that a creature has by itself.</summary>
    public sealed record DefaultBehaviourEntry(ZedidBehaviour? behaviour, float chance = 1);

    internal sealed record Choice(ZedidBehaviour? Behaviour, Zedid[] Partners, float Chance);
}
