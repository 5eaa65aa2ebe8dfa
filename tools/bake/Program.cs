/*
 * Defines the commands that bake the game's audio. The root command makes the clips of every
 * collection and then the narration, while the two subcommands make narration only. Each action
 * goes through Bake, which sets up an Oven, lets the action use it and prints how many clips were
 * made.
 */
using System.CommandLine;
using Daduvu.Bake;
using Daduvu.Content;

// Recursive lets the subcommands accept it too, as Bake reads it for them all.
var force = new Option<bool>("--force") { Description = "Remake what is up to date as well.", Recursive = true };
var prune = new Option<bool>("--prune") { Description = "Drop the narration that the game no longer asks for." };
var texts = new Argument<string[]>("text") { Description = "Sentences or single words.", Arity = ArgumentArity.OneOrMore };

var say = new Command("say", "Adds lines of narration without looking through the game.") { texts };
// Never prunes, since the given texts are not the whole of what the game asks for.
say.SetAction(given => Bake(given, oven => Narration.Bake(oven, given.GetRequiredValue(texts), prune: false)));

var narrate = new Command("narration", "Makes only the narration that the game asks for.") { prune };
narrate.SetAction(given => Bake(given, oven => Narrate(oven, given)));

var bake = new RootCommand("Makes whatever audio is missing or stale: narration, voices, effects and music.") { force, prune, say, narrate };
bake.SetAction(given => Bake(given, oven =>
{
    oven.Bake([.. Tunes.All, .. Surroundings.All, .. Letters.All, .. CharacterLines.All, .. AnimalCalls.All, .. Effects.All]);
    Narrate(oven, given);
}));
return bake.Parse(args).Invoke();

// The root and "narration" share one prune option, so this lookup serves both.
void Narrate(Oven oven, ParseResult given) => Narration.Bake(oven, SpokenLines.All().Select(line => line.Text), given.GetValue(prune));

void Bake(ParseResult given, Action<Oven> work)
{
    var oven = new Oven(new EngineSetup().AssetFolder, given.GetValue(force));
    work(oven);
    Console.WriteLine($"Clips made: {oven.Made}.");
}
