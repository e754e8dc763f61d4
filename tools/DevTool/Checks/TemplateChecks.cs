/*
 * Makes each template and scene once, keeps dormant clones of their roots in a shared static list,
 * and holds what those contain against the game server's tables and the compiled code. BuildAll
 * fills the list and the other checks only read it, so it has to run before them. On an empty list
 * the button and money checks would find nothing to report, while the dropper and receiver checks
 * would call each entry of the server's tables superfluous. Each check gives one line of text for
 * each problem.
 */
using System.Reflection;
using Quillhaven.Kelpmoor.Game.Island.Activities.Farming;
using Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;
using Quillhaven.Kelpmoor.Game.Island.Activities.Receivers;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;

namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>
/// Builds and clones every template and scene. They stay dormant, because most components need a running game around them.
/// </summary>
internal static class TemplateChecks
{
    /// <summary>
    /// The name is the resource path, or "scene " and the scene's name. A scene with several roots
    /// has several entries under one name, so the name is no unique key.
    /// </summary>
    private static readonly List<(string Name, SceneObject Root)> Built = [];

    [Check("every template and scene builds")]
    private static IEnumerable<string> BuildAll()
    {
        // Nothing is built here yet: both queries are lazy, and run when the return statement
        // spreads them.
        var templates = Resources.PathsOf<object>().Select(path => Build(path, () => [.. MakeResource(path)]));
        var scenes = SceneManager.RegisteredScenes.Select(name => Build($"scene {name}", () => SceneManager.Build(name)));
        // Spreading into a list makes the building happen before the method returns, templates
        // first, and not when a caller enumerates. OfType drops the nulls that stand for success.
        return [.. templates.Concat(scenes).OfType<string>()];
    }

    [Check("every button is wired")]
    private static IEnumerable<string> UnwiredButtons() =>
        Built.SelectMany(built => ButtonWiring.Unwired(built.Root).Select(button => $"{built.Name}: {button.Transform.Path}"));

    /// <summary>
    /// Both bounds come from PrizeRules, so a change to a template's amounts or to those rules has
    /// to be matched on the other side.
    /// </summary>
    [Check("every coin pile and chest purse that a template makes is one the game server takes")]
    private static IEnumerable<string> MoneyTheServerTakes()
    {
        foreach (var (name, root) in Built)
        {
            foreach (var drops in root.GetComponentsInChildren<DropItemBehaviour>(includeInactive: true))
            {
                // The two arrays are parallel: for a row of type Coin, the number at the same
                // index is the size of the pile. Zip stops at the shorter array, so a row without
                // its partner is not looked at.
                var piles = drops.DropTypeArray.Zip(drops.DropDataArray).Where(row => row.First == DropItemBehaviour.DropType.Coin).Select(row => row.Second);
                // Both ends are allowed: a pile of 1 or of exactly the most passes, while 0 or one
                // more than the most is reported.
                foreach (var coins in piles.Where(coins => coins is < 1 or > PrizeRules.MostCoinsInAPile))
                    yield return $"{name}: {drops.Transform.Path} drops a pile of {coins} coins, where the server takes 1 to {PrizeRules.MostCoinsInAPile}";
            }

            foreach (var chest in root.GetComponentsInChildren<LockedChest>(includeInactive: true))
            {
                // The pair is compared in order, so a chest with the right two amounts swapped is
                // reported too.
                if ((chest.LowCoinsAmount, chest.HighCoinsAmount) != (PrizeRules.ChestLowCoins, PrizeRules.ChestHighCoins))
                    yield return $"{name}: {chest.Transform.Path} pays {chest.LowCoinsAmount} or {chest.HighCoinsAmount} coins, where the server takes {PrizeRules.ChestLowCoins} or {PrizeRules.ChestHighCoins}";
            }
        }
    }

    /// <summary>
    /// The comparison goes both ways: first each dropper found among the templates is looked up in
    /// the server's list, then each entry of that list among those found.
    /// </summary>
    [Check("every island object that drops coins as it ends is one that the game server takes piles from")]
    private static IEnumerable<string> DroppersTheServerKnows()
    {
        const string Folder = "HEX_1/IslandObjects/";
        var found = new Dictionary<string, DropRules.Dropper>();
        foreach (var (name, root) in Built.Where(built => built.Name.StartsWith(Folder, StringComparison.Ordinal)))
        {
            // A receiver hands out what it makes itself: its table is never drawn.
            if (root.GetComponentInChildren<DropItemBehaviour>(includeInactive: true) is not { } drops || root.GetComponentInChildren<ItemReceiverObject>(includeInactive: true) is not null)
                continue;

            // A digging patch counts as dropping coins whatever its table says, and is also the
            // only thing that sets the at-home flag.
            var insists = root.GetComponentInChildren<DiggingPatch>(includeInactive: true) is not null;
            // A coin row counts only with a chance above zero: types Coin and another with chances
            // 0 and 50 give no coins, with 5 and 50 they do.
            var coins = insists || drops.DropTypeArray.Zip(drops.ProbabilityArray).Any(row => row is (DropItemBehaviour.DropType.Coin, > 0));
            // The key is the path below the folder, which is how the server's list names it:
            // "HEX_1/IslandObjects/A/B" becomes "A/B". The last argument can stay null, because
            // only Coins and AtHome are compared below.
            found[name[Folder.Length..]] = new(coins, insists, null);
        }

        foreach (var (look, dropper) in found)
        {
            // An object with a drop table has to be listed even when it drops no coins; the list
            // then has to say so.
            if (!DropRules.Droppers.TryGetValue(look, out var known))
                yield return $"{Folder}{look} drops {(dropper.Coins ? "coins" : "things")} as it ends, which the game server's droppers do not list";
            else if ((known.Coins, known.AtHome) != (dropper.Coins, dropper.AtHome))
                yield return $"{Folder}{look} drops {(dropper.Coins ? "coins" : "no coins")}{(dropper.AtHome ? ", at home too" : "")}, where the game server's droppers say otherwise";
        }

        // Catches entries left behind when a template is renamed, removed or loses its drop table.
        foreach (var look in DropRules.Droppers.Keys.Where(look => !found.ContainsKey(look)))
            yield return $"the game server's droppers list {look}, which is no island object that drops anything";
    }

    [Check("every island object that makes something of what it is fed is one whose waits the game server knows")]
    private static IEnumerable<string> ReceiversTheServerKnows()
    {
        const string Folder = "HEX_1/IslandObjects/";
        HashSet<string> found = [];
        foreach (var (name, root) in Built.Where(built => built.Name.StartsWith(Folder, StringComparison.Ordinal)))
        {
            // Only these five results make something. A receiver with another result is passed
            // over and not added to the found ones, so an entry for it in the server's list is
            // reported at the end.
            if (root.GetComponentInChildren<ItemReceiverObject>(includeInactive: true) is not { } receiver || receiver.ActiveFeedResult is not
                (ItemReceiverObject.FeedResult.SpawnItem or ItemReceiverObject.FeedResult.DepositItem or ItemReceiverObject.FeedResult.GrowItem
                or ItemReceiverObject.FeedResult.StoreCollectibleItem or ItemReceiverObject.FeedResult.IdentifyObject))
                continue;

            var look = name[Folder.Length..];
            found.Add(look);
            // Which fields matter depends on the result: the item set only when identifying, the
            // deposit target only when depositing. Elsewhere they are null, so a leftover value on
            // the template makes no difference.
            var identifies = receiver.ActiveFeedResult == ItemReceiverObject.FeedResult.IdentifyObject ? receiver.SpawnItemSet : (int?)null;
            var fills = receiver.ActiveFeedResult == ItemReceiverObject.FeedResult.DepositItem ? receiver.TargetDepositObjectItem : (int?)null;
            // An identifying receiver has its output item entered as 0: with SpawnItemSet 7 and
            // SpawnOutputItem 3, the record gets 0 and identifies 7.
            var made = new ReceiverRules.Receiver(receiver.RequiredItem, identifies is null ? receiver.SpawnOutputItem : 0, receiver.SpawnDelayParameter,
                receiver is FeedableLivestock, identifies, fills);
            // A receiver fed by anything but an item is reported even when its record agrees.
            if (!ReceiverRules.Receivers.TryGetValue(look, out var known))
                yield return $"{name} makes something of what it is fed, which the game server's receivers do not list";
            else if (known != made || receiver.ActiveInputRequirement != ItemReceiverObject.InputRequirement.Item)
                yield return $"{name} is {made}{(receiver.ActiveInputRequirement == ItemReceiverObject.InputRequirement.Item ? "" : ", fed by a tag")}, where the game server's receivers say {known}";
            // Stands apart from the chain above, so one receiver can give two problems.
            if (receiver.SpecialSpawnOutputs.Count > 0)
                yield return $"{name} makes {string.Join(", ", receiver.SpecialSpawnOutputs)} besides, which the game server's receivers do not list";
        }

        foreach (var look in ReceiverRules.Receivers.Keys.Where(look => !found.Contains(look)))
            yield return $"the game server's receivers list {look}, which is no island object that makes something of what it is fed";
    }

    [Check("every component class is attached, or listed as freestanding")]
    private static IEnumerable<string> UnattachedComponents()
    {
        var attached = AttachedTypes();
        // Grouped by the short name, as the freestanding list knows classes by that alone. A
        // lookup gives an empty group for an unknown name instead of throwing.
        var classes = typeof(Bootstrap).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsGenericType: false } && type.IsSubclassOf(typeof(Component)))
            .ToLookup(type => type.Name);
        // A base class counts as attached when a class derived from it is, and classes that share
        // a short name count together: one attached is enough for all.
        bool IsAttached(string name) => classes[name].Any(type => attached.Any(type.IsAssignableFrom));

        var freestanding = new ComponentList(ComponentList.Freestanding);
        var unlisted = classes.Select(group => group.Key).Where(name => !IsAttached(name) && !freestanding.Reasons.ContainsKey(name)).Order()
            .Select(name => $"{name}: nothing attaches it; attach it where the game uses it, or list it in {ComponentList.Freestanding} with the reason");

        // A freestanding component may have a template of its own that nothing in play loads, so being attached is no fault of it.
        var stale = freestanding.Reasons.Keys.Where(name => !classes.Contains(name)).Select(name => $"{freestanding.FileName}: {name} is no component class");
        return [.. unlisted, .. stale, .. freestanding.Faults];
    }

    /// <summary>
    /// What the built templates hold, and what the game's and the templates' code add, construct, name by type or reach as a
    /// singleton that makes itself when first asked for.
    /// </summary>
    private static HashSet<Type> AttachedTypes()
    {
        // Only these two assemblies are searched for uses, so a component that other code alone
        // attaches has to be listed as freestanding.
        Assembly[] code = [typeof(Bootstrap).Assembly, typeof(TemplateCatalog).Assembly];
        return Built.SelectMany(built => built.Root.GetComponentsInChildren<Component>(includeInactive: true))
            .Select(component => component.GetType())
            .Concat(code.SelectMany(CompiledCode.GenericCalls).Where(IsAttaching).SelectMany(call => call.GetGenericArguments()))
            .Concat(code.SelectMany(CompiledCode.ConstructedTypes))
            .Concat(code.SelectMany(CompiledCode.NamedTypes))
            .Concat(code.SelectMany(CompiledCode.Calls).Where(IsAskingForSingleton).SelectMany(call => call.DeclaringType!.GetGenericArguments()))
            .ToHashSet();
    }

    /// <summary>
    /// The getter of Instance is compiled as get_Instance on the constructed base, so asking for
    /// Singleton&lt;A&gt;.Instance yields the type argument A as attached.
    /// </summary>
    private static bool IsAskingForSingleton(MethodBase call) =>
        call is { Name: $"get_{nameof(Singleton<>.Instance)}", DeclaringType.IsConstructedGenericType: true }
        && call.DeclaringType.GetGenericTypeDefinition() == typeof(Singleton<>);

    /// <summary>
    /// Goes by the method's name only, without regard to the class that declares it; the caller
    /// then takes the type arguments, so AddComponent&lt;A&gt;() yields A.
    /// </summary>
    private static bool IsAttaching(MethodBase call) =>
        call.Name is nameof(SceneObject.AddComponent) or nameof(SceneObject.GetOrAddComponent);

    /// <summary>
    /// An iterator, so the loading runs only when the caller spreads it into a list. That happens
    /// inside the delegate given to Build, which is why a failure to load is caught there.
    /// </summary>
    private static IEnumerable<SceneObject> MakeResource(string path)
    {
        // Loaded for the sake of failing if it cannot be made: the result is dropped, and a
        // resource that is no scene object adds nothing to the list.
        Resources.Load<object>(path);
        if (Resources.Find<SceneObject>(path) is { } template)
            yield return template;
    }

    /// <summary>
    /// Gives null on success and the whole exception as text otherwise, so that one broken template
    /// is reported and the rest are still built.
    /// </summary>
    private static string? Build(string name, Func<List<SceneObject>> build)
    {
        try
        {
            // Cloning is part of the test, so it stays inside the try; the later checks see the
            // clones, not what was built.
            Built.AddRange(build().Select(root => (name, root.CloneDormant())));
            return null;
        }
        catch (Exception exception)
        {
            return $"{name}: {exception}";
        }
    }
}
