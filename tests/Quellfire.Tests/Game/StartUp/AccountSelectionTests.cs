/*
 * Runs the account selection against a server played by handlers on SocketI, and counts how often
 * the screen asks to be hidden through SocketO.HideThis. Screen builds the component by hand with
 * four hidden slots, so no template is needed. The tests register the handlers and the counter
 * first, then call OnComponentCreate and let Settle carry the list to the slots. The choice test
 * goes on to press a button and settles again.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The account selection shows a device's accounts only when there is a choice, and closes whatever the server says.</summary>
public sealed class AccountSelectionTests : EngineTest
{
    /// <summary>
    /// Sizes the arrays built in Screen and caps the names expected, so the two stay in step.
    /// </summary>
    private const int Slots = 4;

    /// <summary>The accounts the server lists, none for no list and -1 for no reply; whether the screen waits for a choice.</summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void TheScreenStaysOnlyForAChoice(int accounts, bool stays)
    {
        var screen = Screen();
        // With -1 there is no reply at all; with 0 a good reply arrives whose list is empty.
        screen.SocketI.GetAccounts.Register(_ => accounts < 0 ? null : new()
        {
            ReturnCode = ReturnCode.OK,
            Data = new() { UserInfos = [.. Enumerable.Range(1, accounts).Select(n => new UserInfo { Name = $"Player{n}", Level = n })] },
        });
        // A count instead of a flag, so that closing twice fails as well.
        var closed = 0;
        screen.SocketO.HideThis.AddListener(() => closed++);

        screen.OnComponentCreate();
        Settle();

        // For six accounts Math.Min(6, 4) gives four names, Player1 to Player4, and no closing;
        // for one account it is one closing and an empty text, as no slot may be shown.
        Assert.Equal(
            (stays ? 0 : 1, stays ? string.Join(' ', Enumerable.Range(1, Math.Min(accounts, Slots)).Select(n => $"Player{n}")) : ""),
            (closed, string.Join(' ', screen.users.Index().Where(slot => slot.Item.Active).Select(slot => screen.nameTxt[slot.Index].Text))));
    }

    /// <param name="selected">The answer to the choice: a code, none, or a request that fails on the way.</param>
    [Theory]
    [InlineData("refused")]
    [InlineData("none")]
    [InlineData("fails")]
    [InlineData("ok")]
    public void AChoiceClosesTheScreenWhateverTheAnswer(string selected)
    {
        var screen = Screen();
        screen.SocketI.GetAccounts.Register(_ => new()
        {
            ReturnCode = ReturnCode.OK,
            Data = new() { UserInfos = [new() { Name = "First", AccountID = "a" }, new() { Name = "Second", AccountID = "b" }] },
        });
        // The cases "refused" and "ok" share the last arm and differ in the return code alone.
        screen.SocketI.SelectAccount.Register(_ => selected switch
        {
            "fails" => throw new HttpRequestException(),
            "none" => null,
            _ => new() { ReturnCode = selected == "ok" ? ReturnCode.OK : ReturnCode.InternalServerError },
        });
        var closed = 0;
        screen.SocketO.HideThis.AddListener(() => closed++);
        screen.OnComponentCreate();
        Settle();

        // The list has two accounts, so the screen is still waiting at this point and the closing
        // counted below comes from the choice.
        screen.selectBtn[1].Clicked.Invoke();
        Settle();

        Assert.Equal(1, closed);
    }

    /// <summary>A list that fails on the way, or that cannot be read to the end, closes the screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedListClosesTheScreen(bool arrives)
    {
        var screen = Screen();
        // The arriving list has two entries, enough for a choice, but the second is null, so the
        // failure comes while the entries are read and not from the request.
        screen.SocketI.GetAccounts.Register(_ => arrives
            ? new() { ReturnCode = ReturnCode.OK, Data = new() { UserInfos = [new() { Name = "Player1" }, null!] } }
            : throw new HttpRequestException());
        var closed = 0;
        screen.SocketO.HideThis.AddListener(() => closed++);

        screen.OnComponentCreate();
        Settle();

        Assert.Equal(1, closed);
    }

    private static C_LSelectAccount Screen()
    {
        var root = SceneObject.Create("Account selection");
        // Gives the component an object of its own under the root and returns the component, whose
        // Object is then that holder.
        T Part<T>(string name, T part) where T : Component
        {
            var holder = SceneObject.Create(name);
            holder.SetParent(root, keepWorldPose: false);
            holder.Add(part);
            return part;
        }

        var users = Enumerable.Range(0, Slots).Select(n => Part($"Account{n}", new Label()).Object).ToArray();
        foreach (var user in users)
        {
            // Slots start hidden, so one found active later was turned on by the screen.
            user.Active = false;
        }

        return root.Add(new C_LSelectAccount
        {
            users = users,
            nameTxt = [.. Enumerable.Range(0, Slots).Select(n => Part($"Name{n}", new Label()))],
            levelTxt = [.. Enumerable.Range(0, Slots).Select(n => Part($"Level{n}", new Label()))],
            socialTxt = [.. Enumerable.Range(0, Slots).Select(n => Part($"Social{n}", new Label()))],
            selectBtn = [.. Enumerable.Range(0, Slots).Select(n => Part($"Select{n}", new Button()))],
        });
    }

    /// <summary>
    /// Five rounds of waiting for requests and running a frame, so that a reply and what it sets
    /// off are both handled before the assertions.
    /// </summary>
    private void Settle()
    {
        for (var frame = 0; frame < 5; frame++)
        {
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Step();
        }
    }
}
