using System.Reflection;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>
/// Every screen of the menus on its real template, opened as the hub opens it: a request of one of its controllers that no link
/// answers is lost without a word when it is made, and so is an event that its code publishes and nobody hears at the end of its
/// forwards, and a command that it serves and that no event leads into is never run, so each must reach somebody or be accounted for
/// in <see cref="Unlinked"/>.
/// </summary>
public sealed class LooseSocketTests : MenuScreenTest
{
    private readonly Lazy<IReadOnlySet<Message>> relays;

    public LooseSocketTests() => relays = new(() => Publishing.Relays(
        Root.UIManager.SocketO, joinedByHand: [Root.DataManager, Root.ApiManager, Root.LayerManager, Root.UserInfo]));

    /// <summary>
    /// Each public <c>Show…</c> of the hub, which opens its screen on its own: a new one is checked without being listed. The top bar
    /// is left out: it is made with the menu, hidden, and no screen of its own.
    /// </summary>
    public static TheoryData<string> Openings =>
    [
        .. typeof(C_UIManager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.Name.StartsWith("Show", StringComparison.Ordinal) && method.Name != nameof(C_UIManager.ShowTopBar))
            .Select(Signature).Distinct().Order(),
    ];

    [Theory]
    [MemberData(nameof(Openings))]
    public void EveryRequestAndEventOfAScreenReachesSomebody(string opening)
    {
        var show = typeof(C_UIManager).GetMethods().Single(method => Signature(method) == opening);
        var before = Screens().ToHashSet();

        show.Invoke(Root.UIManager, [.. show.GetParameters().Select(Argument)]);

        var opened = Screens().Where(screen => !before.Contains(screen)).ToList();
        Assert.True(opened.Count > 0, $"{opening} opens no screen");

        // Looked at as soon as the hub has linked it, and again once the screen has linked its own parts at its start; a screen
        // that closes itself then, as some do on no account, has undone its links, so only the first look counts for it. One that
        // has come and gone within the opening, such as the loading overlay of a request answered at once, is left out.
        var early = opened.Where(layer => Root.LayerManager.GetLayer(layer.GetType()) is not null).ToDictionary(layer => layer, Loose);
        Step();
        var loose = Unlinked.Unaccounted(early.Keys.SelectMany(layer => layer.Exists() ? Loose(layer) : early[layer]));
        Assert.True(loose.Length == 0, $"unlinked: {string.Join(", ", loose)}");
    }

    /// <summary>
    /// The popups that the hub wires to the screen below them, each asked for by that screen as a click would ask: opened on its own a
    /// popup's events for the screen below reach nobody and that screen's commands for the popup are fed by nobody, so only the two
    /// together show a forward between them forgotten. The sockets are named after both, "popup over screen", and are accounted for
    /// in that pair or for all, never by what holds for either alone.
    /// </summary>
    private static readonly Dictionary<string, (Action<C_UIManager> Below, Action Ask)> OverTheirScreens = new()
    {
        [$"{nameof(E_LPopupUpgrade)} over {nameof(E_LArsenalAccessory)}"] = (
            hub => hub.ShowArsenalAccessory(ConfigDataHelper.GetAllWeapon()![0]),
            () => Opened<E_LArsenalAccessory>().C_LArsenalAccessory.SocketO.ShowPopupUpgrade
                .Publish(ConfigDataHelper.GetAllWeapon()![0].Id, AccessoryType.Undefined, CollectItemType.Weapon)),
        [$"{nameof(E_LPopupBuyAmmo)} over {nameof(E_LArsenalAccessory)}"] = (
            hub => hub.ShowArsenalAccessory(ConfigDataHelper.GetAllWeapon()![0]),
            () => Opened<E_LArsenalAccessory>().C_LArsenalAccessory.SocketO.ShowPopupBuyAmmo.Publish(ConfigDataHelper.GetAllWeapon()![0])),
        [$"{nameof(E_LPopupChangeQuest)} over {nameof(E_LQuest)}"] = (
            hub => hub.ShowQuest(),
            () => Opened<E_LQuest>().C_LQuest.SocketO.ShowPopupChangeQuest.Publish()),
    };

    public static TheoryData<string> PopupsOverTheirScreens => [.. OverTheirScreens.Keys.Order()];

    [Theory]
    [MemberData(nameof(PopupsOverTheirScreens))]
    public void EveryForwardOfAPopupIntoTheScreenBelowReachesIt(string pair)
    {
        var (below, ask) = OverTheirScreens[pair];
        var before = Screens().ToHashSet();
        below(Root.UIManager);
        Step();
        var screens = Screens().Where(screen => !before.Contains(screen)).ToHashSet();
        Assert.True(screens.Count > 0, $"{pair}: the screen below does not open");

        ask();
        var popups = Screens().Where(screen => !screens.Contains(screen) && !before.Contains(screen)).ToList();
        Assert.True(popups.Any(popup => popup.Exists() && pair.StartsWith($"{popup.GetType().Name} ", StringComparison.Ordinal)),
            $"{pair}: the screen below does not open the popup");
        screens.UnionWith(popups);

        // Looked at as the popup is linked, and again once it has linked its own parts, as every screen is.
        var early = screens.Where(screen => screen.Exists()).ToDictionary(screen => screen, screen => Loose(screen, relays.Value, pair));
        Step();
        var loose = Unlinked.Unaccounted(
            early.Keys.SelectMany(screen => screen.Exists() ? Loose(screen, relays.Value, pair) : early[screen]));
        Assert.True(loose.Length == 0, $"unlinked: {string.Join(", ", loose)}");
    }

    private static T Opened<T>() where T : E_MVF_UI_Layer => Scenes.FindAll<T>(includeInactive: true).Single();

    /// <summary>
    /// The events that the code of the store, of the hub and of the services beside them publishes, each heard by a screen or a
    /// service at the end of its forwards: one that the game's managers forget to pass on, such as a change of the store's to the hub
    /// or a request of the hub's to the layer stack, reaches nobody.
    /// </summary>
    [Fact]
    public void EveryEventOfTheManagersReachesSomebody()
    {
        object[] managers = [Root.DataManager, Root.UIManager, Root.ApiManager, Root.LayerManager, Root.UserInfo];
        var unheard = Unlinked.Unaccounted(managers.SelectMany(manager => Sockets.Unheard(manager, relays.Value)
            .Where(socket => Publishing.Resolve(manager, socket) is not { } found || Publishing.Can(found.Holder, found.Field))));
        Assert.True(unheard.Length == 0, $"unlinked: {string.Join(", ", unheard)}");
    }

    /// <summary>
    /// Each public <c>ShowPopup…</c> of each battle's result screen, which wires its popups by hand, with no hub: a new one is
    /// checked without being listed.
    /// </summary>
    public static TheoryData<string, string> ResultOpenings
    {
        get
        {
            var openings = new TheoryData<string, string>();
            foreach (var type in ResultScreens)
            {
                foreach (var opening in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .Where(method => method.Name.StartsWith("ShowPopup", StringComparison.Ordinal)).Select(Signature).Distinct().Order())
                {
                    openings.Add(type.Name, opening);
                }
            }

            return openings;
        }
    }

    private static readonly Type[] ResultScreens = [typeof(UIGameOver_ver2), typeof(UIGameEnd), typeof(UIGameOverPVE), typeof(UIGameOverBeachHead)];

    [Theory]
    [MemberData(nameof(ResultOpenings))]
    public void EveryRequestAndEventOfAResultPopupReachesSomebody(string screenType, string opening)
    {
        var type = ResultScreens.Single(type => type.Name == screenType);
        var show = type.GetMethods().Single(method => Signature(method) == opening);
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the game's services, which hold the popups' templates
        var holder = SceneObject.Create("Result");
        holder.Add(new Canvas());

        // Disabled, the screen shows nothing of its own: only the popup is looked at.
        var screen = (Component)Activator.CreateInstance(type)!;
        screen.Enabled = false;
        holder.Add(screen);

        show.Invoke(screen, [.. show.GetParameters().Select(Argument)]);

        // Looked at as soon as it is wired, and again once the popup has linked its own parts at its start, unless it has closed.
        var opened = holder.FindAllInChildren<E_MVF_UI_Layer>(includeInactive: true).ToDictionary(layer => layer, layer => Loose(layer, relays: null));
        Assert.True(opened.Count > 0, $"{opening} opens no popup");
        Step();
        var loose = Unlinked.Unaccounted(opened.Keys.SelectMany(layer => layer.Exists() ? Loose(layer, relays: null) : opened[layer])
            .Select(socket => $"{ResultScreensKey}/{socket}"));
        Assert.True(loose.Length == 0, $"unlinked: {string.Join(", ", loose)}");
    }

    /// <summary>How the popups over any result screen are named among what goes unanswered.</summary>
    private const string ResultScreensKey = "result screens";

    /// <summary>The screens, also one that hides itself for want of something to show.</summary>
    private static IEnumerable<E_MVF_UI_Layer> Screens() => Scenes.FindAll<E_MVF_UI_Layer>(includeInactive: true);

    /// <summary>
    /// The loose sockets of the parts that the screen shows, leaving out the hidden models of its list cells, each after the class of
    /// the screen: a part that several screens hold may be linked in one and not in another. A command counts as fed by any message
    /// of the scenes that leads into it, the hub's and the other screens' too.
    /// </summary>
    private IEnumerable<string> Loose(E_MVF_UI_Layer screen) => Loose(screen, relays.Value);

    /// <param name="context">The name of the screens opened together, in place of the screen's own.</param>
    private static IEnumerable<string> Loose(E_MVF_UI_Layer screen, IReadOnlySet<Message>? relays, string? context = null)
    {
        var fed = Sockets.Fed(Scenes.FindAll<Component>(includeInactive: true));
        return
        [
            .. screen.Object.FindAllInChildren<Component>(includeInactive: true).Where(part => Shown(part.Object, screen.Object))
                .SelectMany(part => Sockets.Unconnected(part).Concat(Unheard(part, screen, relays)).Concat(Sockets.Unfed(part, fed)))
                .Select(socket => $"{context ?? screen.GetType().Name}/{socket}"),
        ];
    }

    /// <summary>The part's events that its code can publish and that nobody hears.</summary>
    private static IEnumerable<string> Unheard(Component part, E_MVF_UI_Layer screen, IReadOnlySet<Message>? relays) =>
        Sockets.Unheard(part, relays)
            .Where(socket => Publishing.Resolve(part, socket) is not { } found || Publishing.Can(found.Holder, found.Field))

            // The back key closes only some popups through their layer; the others go back through the top bar's back stack.
            .Where(socket => part is not C_MVF_UI_Layer || C_UIManager.SpecialLayer(screen));

    private static bool Shown(SceneObject part, SceneObject screen) =>
        part == screen || (part.Active && part.Parent is { } parent && Shown(parent, screen));

    private static string Signature(MethodInfo method) =>
        $"{method.Name}({string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name))})";

    /// <summary>A record of the configuration where the screen shows one, and otherwise an empty value.</summary>
    private static object? Argument(ParameterInfo parameter) => parameter.ParameterType switch
    {
        var type when type == typeof(Weapon) => ConfigDataHelper.GetAllWeapon()![0],
        var type when type == typeof(Armor) => ConfigDataHelper.GetAllArmor()![0],
        var type when type == typeof(Turret) => ConfigDataHelper.GetAllTurret()![0],
        var type when type == typeof(Supporter) => ConfigDataHelper.GetAllSupporter()![0],
        var type when type == typeof(Booster) => ConfigDataHelper.GetAllBooster()![0],
        var type when type == typeof(Ticket) => ConfigDataHelper.GetAllTicket()![0],
        var type when type == typeof(int) => parameter.Name switch
        {
            "weaponId" => ConfigDataHelper.GetAllWeapon()![0].Id,
            "armorId" => ConfigDataHelper.GetAllArmor()![0].Id,
            "turretId" => ConfigDataHelper.GetAllTurret()![0].Id,
            "supporterId" => ConfigDataHelper.GetAllSupporter()![0].Id,
            _ => 0,
        },
        var type when type == typeof(string) => "",
        { IsValueType: true } type => Activator.CreateInstance(type),
        var type when type.IsSubclassOf(typeof(Delegate)) => null,
        var type when type.GetConstructor(Type.EmptyTypes) is { } make => make.Invoke(null),
        _ => null,
    };
}
