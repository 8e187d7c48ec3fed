/*
 * Runs the account messages against a test server: guest and email logins, sign-up, provider
 * tokens, phone confirmation, password resets, bans and deletion. Each test connects one or more
 * clients, sends messages by name and reads the number or word that comes back. Connections,
 * devices and accounts are separate things here, and many cases turn on which of them a limit or a
 * right belongs to. Time is the server's own clock, moved by Skip, so expiry and waiting are
 * tested without real delays. Register, SignUp, LogIn, Reset and Post hold the shared requests.
 */
using System.Net;
using System.Net.Http.Headers;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Core;
using VelvetAce.Server.Operations;

namespace VelvetAce.Tests.Server.Accounts;

public sealed class AccountTests : IDisposable
{
    const string Email = "ann@example.com";
    const string Password = "four aces high";
    const string Phone = "+15550100199";

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no accounts, devices
    /// or clock time carry over from one to the next.
    /// </summary>
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Double_clicks_make_one_account_and_pay_one_gift()
    {
        // One connection for the guest and one for Ann, since a connection keeps the first account
        // it is given.
        var (guest, ann) = (server.Connect(), server.Connect());

        Assert.Equal(guest.Ask("guestlogin").GetString("userno"), guest.Ask("guestlogin").GetString("userno"));
        Assert.Equal(SignUp(ann).Require<string>("userno"), SignUp(ann).GetString("userno"));
        guest.Send("claim", new() { ["kxuid"] = "1" });
        guest.Send("claim");

        // The balance equals one gift exactly, so the second claim added nothing.
        Assert.Equal(guest.Ask("sunucu_ayarlar").GetString("claim"), guest.Member.Chips.ToWire());
        // The address is compared without its leading space and regardless of case, so this one
        // counts as taken, number 6.
        Assert.Equal("6", SignUp(server.Connect(), " ANN@example.com").GetString("hatano"));
    }

    [Fact]
    public void Of_two_logins_on_one_connection_the_first_stands()
    {
        var player = server.Connect();
        var guest = player.Ask("guestlogin").GetString("userno");
        var other = server.Core.Members.Create();

        // Calls Admission directly with a second member, as a login that finishes after the first
        // would. The answer carries no userno, and the session keeps the guest.
        Assert.False(server.Get<Admission>().Admit(player.Session, other, "email").Has("userno"));
        Assert.Equal(guest, player.Session.Member!.Id.ToWire());
    }

    /// <summary>
    /// One case for each check. An empty field is reported before a mismatch or a bad address: 1
    /// for the address, 2 for the password.
    /// </summary>
    [Theory]
    [InlineData("", Password, Password, "1")]
    [InlineData(Email, "", "", "2")]
    [InlineData(Email, Password, "another", "3")]
    [InlineData("Ann <ann@example.com>", Password, Password, "4")]
    [InlineData("ann@example", Password, Password, "4")]
    [InlineData(Email, "short", "short", "5")]
    public void A_faulty_sign_up_gets_its_own_number(string email, string password, string again, string number) =>
        Assert.Equal(number, SignUp(server.Connect(), email, password, again).GetString("hatano"));

    [Fact]
    public void A_device_signs_up_only_so_often()
    {
        var ann = server.Connect();

        var answers = Enumerable
            .Range(1, 4)
            .Select(number => SignUp(ann, $"ann{number}@example.com").GetString("hatano"));

        // ToList runs the lazy query once, so exactly four sign-ups are sent, in order. Three pass
        // with no error number, and the fourth gets 7.
        Assert.Equal([null, null, null, "7"], answers.ToList());
    }

    [Theory]
    [InlineData("google")]
    [InlineData("apple")]
    [InlineData("fb")]
    public void A_token_opens_only_its_own_id(string provider)
    {
        var key = StandInIdentity.NewKey();
        // Each attempt has a connection of its own, so an earlier success cannot answer for a
        // later one.
        DataObject LogIn(string token) =>
            server
                .Connect()
                .Ask(
                    provider + "login",
                    new() { [provider + "id"] = StandInIdentity.IdOf(provider, key), [provider + "token"] = token }
                );

        Assert.True(LogIn(key).Has("userno"));
        // A fresh key is a token for some other id, so it must not open this one.
        Assert.False(LogIn(StandInIdentity.NewKey()).Has("userno"));
        Assert.False(LogIn("").Has("userno"));
    }

    [Fact]
    public async Task Nothing_opens_until_this_connection_has_confirmed_the_number()
    {
        var ann = server.Connect();
        var id = int.Parse(SignUp(ann).Require<string>("userno"));
        string? Verify(string number) => ann.Ask("phone_verification", new() { ["pn"] = number }).GetString("sonuc");

        Assert.Equal("error", Verify(Phone));
        // TryJoin gives a reason when it refuses, so a value that is not null means that the lobby
        // stayed shut.
        Assert.NotNull(ann.TryJoin(RoomList.LobbyName));
        Assert.Equal("fail", ann.Ask("Dfn", new() { ["kxui"] = id }, "dfn").GetString("sonuc"));

        // An empty id opens a verification for the number in the body and returns its id. Posting
        // to that id with a code in the body tries to confirm it.
        var late = await Post(ann, "", Phone);
        server.Skip(TimeSpan.FromSeconds(181));
        // After 181 seconds even the right code is refused.
        Assert.Null(await Post(ann, late!, LastCode(ann)));
        var guessed = await Post(ann, "", Phone);
        for (var guess = 0; guess < 5; guess++)
            await Post(ann, guessed!, "wrong");
        // Five wrong guesses use the verification up, so the right code comes too late.
        Assert.Null(await Post(ann, guessed!, LastCode(ann)));
        // The inner call runs first, so LastCode reads the code of the new verification and not
        // that of the used-up one.
        Assert.NotNull(await Post(ann, (await Post(ann, "", Phone))!, LastCode(ann)));

        // Confirming one number says nothing about another; only the confirmed one passes.
        Assert.Equal("error", Verify("+15550100100"));
        Assert.Equal("success", Verify(Phone));
        // Once it is bound to Ann's account, the number is refused to Bob's.
        var bob = server.Connect();
        SignUp(bob, "bob@example.com");
        Assert.Equal(
            "phone_registered",
            bob.Ask("phone_verification_check", new() { ["pn"] = Phone }).GetString("sonuc")
        );
    }

    [Fact]
    public void Wrong_guesses_slow_down_their_device_more_and_more_and_leave_the_owners_device_alone()
    {
        Register();
        Assert.True(LogIn(server.Connect("owner's phone"), Password).Has("userno"));
        var stranger = server.Connect();
        string? Guess(string password) => LogIn(stranger, password).GetString("hatano");

        // Five wrong passwords are answered as wrong, 4. From the sixth on the device has to wait
        // and gets 5.
        Assert.Equal(["4", "4", "4", "4", "4", "5"], Enumerable.Range(0, 6).Select(_ => Guess("wrong")));
        server.Skip(TimeSpan.FromSeconds(1));
        // The second that has passed buys one guess. As that is wrong again, even the right
        // password must now wait.
        Assert.Equal(("4", "5"), (Guess("wrong"), Guess(Password)));
        server.Skip(TimeSpan.FromSeconds(1));
        // One second is no longer enough, so the wait has grown. The next second ends it, which
        // also shows that the attempts refused meanwhile did not prolong it.
        Assert.Equal("5", Guess(Password));
        Assert.True(LogIn(server.Connect("owner's phone"), Password).Has("userno"));

        server.Skip(TimeSpan.FromSeconds(1));
        Assert.Null(Guess(Password));
    }

    /// <summary>
    /// Logins to one account, each from a device of its own, that arrive together. The record gives each answer and
    /// when it came, in milliseconds on the clock: a check takes 20, and two run at once.
    /// </summary>
    [Theory]
    [InlineData(true, "right right right right right", "ok@20 ok@20 ok@20 ok@20 ok@20", "one check answers them all")]
    [InlineData(true, "wrong right", "4@20 ok@40", "one that waits behind a wrong password has its own check")]
    [InlineData(true, "right wrong right", "ok@20 4@40 ok@20", "a wrong password is not answered by a right one")]
    [InlineData(true, "wrong wrong", "4@20 4@40", "a wrong result answers nobody else, even with the same password")]
    [InlineData(false, "right wrong right", "ok@20 4@40 ok@20", "strangers' logins wait alike")]
    public void Logins_to_one_account_wait_for_its_check_and_share_only_a_right_result(
        bool onKnownDevices,
        string passwords,
        string record,
        string why
    )
    {
        Register();
        var devices = passwords.Split(' ').Select(_ => server.Connect()).ToList();
        // A login that succeeded makes the device known to the account. The reconnect that follows
        // drops the session but keeps the device, and the old answers are forgotten so that only
        // new ones are timed.
        if (onKnownDevices)
            devices.ForEach(device => Assert.True(LogIn(device, Password).Has("userno")));
        devices.ForEach(device =>
        {
            device.Disconnect();
            device.Connect();
            device.ForgetEvents();
        });

        var start = server.Clock.GetUtcNow();
        // All logins are sent before the clock moves, so they arrive at the same moment. In "right
        // wrong right" the first check ends at 20 and answers the third login too, while the wrong
        // one needs a check of its own and ends at 40.
        foreach (var (device, typed) in devices.Zip(passwords.Split(' ')))
            device.Send("login_email", new() { ["email"] = Email, ["password"] = typed == "right" ? Password : typed });
        var answers = new string?[devices.Count];
        // The clock moves in steps of 5 ms after each look, so an answer is recorded at the time
        // it is first seen. The bound of 100 ends the wait for a login that never answers; its
        // empty place then fails the comparison.
        for (
            var waited = 0;
            waited <= 100 && answers.Contains(null);
            waited += 5, server.Skip(TimeSpan.FromMilliseconds(5))
        )
            foreach (var (device, number) in devices.Select((device, number) => (device, number)))
                if (answers[number] is null && device.Received("login_email") is [.., var answer])
                    answers[number] = $"{(answer.Has("userno") ? "ok" : answer.GetString("hatano"))}@{waited}";

        Assert.True(record == string.Join(" ", answers), $"{why}: {string.Join(" ", answers)}");
    }

    [Fact]
    public void A_reset_code_binds_nothing_expires_and_is_used_up_by_the_reset()
    {
        var owner = Register();
        Assert.True(LogIn(server.Connect("ann's laptop"), Password).Has("userno"));
        var ann = server.Connect("ann's laptop");
        var stale = MailCode(ann);
        // An hour is enough for a code to expire; number 1 says that it no longer counts as the
        // old password.
        server.Skip(TimeSpan.FromHours(1));
        Assert.Equal("1", Reset(ann, stale).GetString("hatano"));

        var code = MailCode(ann);
        // Logging in with the code is answered with a flag that asks for a new password, but no
        // member is bound to the session yet.
        Assert.Equal("1", LogIn(ann, code).GetString("Sifre_Flag"));
        Assert.Null(ann.Session.Member);
        // Without a login the old password does not permit a reset; only the mailed code does.
        Assert.Equal("1", Reset(ann, Password).GetString("hatano"));
        Assert.True(Reset(ann, code).Has("userno"));

        // The reset also cuts off the session that was open before it, and neither the code nor
        // the old password works again.
        Assert.Equal("fail", owner.Reconnect().GetString("sonuc"));
        Assert.All([code, Password], old => Assert.Equal("4", LogIn(server.Connect(), old).GetString("hatano")));
    }

    [Fact]
    public async Task A_client_on_another_computer_is_shown_neither_a_reset_code_nor_an_sms_code()
    {
        Register();
        var far = server.Connect();
        far.Session.IsFromThisMachine = false;

        far.Ask("forgotpass", new() { ["eposta"] = Email });
        SignUp(far, "far@example.com");
        // The SMS service still accepts the request. What must be missing is the letter that would
        // show the code on the client.
        Assert.NotNull(await Post(far, "", Phone));

        Assert.Empty(far.Received("local_letter"));
    }

    [Fact]
    public void A_reset_does_not_skip_the_phone_check()
    {
        var ann = server.Connect();
        SignUp(ann);

        // This account never confirmed a phone number. The reset itself goes through, but its
        // answer arrives as a login_email message that asks for the phone check, and the session
        // stays without a member.
        Assert.Equal(1, Reset(ann, MailCode(ann), reply: "login_email").GetInt("esoz"));
        Assert.Null(ann.Session.Member);
    }

    [Fact]
    public void In_the_lobby_a_new_password_takes_the_own_address_and_the_old_password()
    {
        var ann = Register();

        // A player who is logged in can change only the password of their own address, so even
        // Ann's right password is refused, with 6.
        Assert.Equal("6", Reset(server.NewPlayer(), Password).GetString("hatano"));
        Assert.Equal("1", Reset(ann, "wrong").GetString("hatano"));
        Assert.Equal("success", Reset(ann, Password).GetString("sonuc"));
        Assert.True(LogIn(server.Connect(), "a royal flush").Has("userno"));
    }

    [Fact]
    public void A_banned_device_enters_no_account_and_makes_none()
    {
        Register();
        var eve = server.NewPlayer();
        server.Core.Operator.Ban(eve.Member, "bots", kind: BanKind.Device);
        // A new connection from the same device, so the refusals below come from the ban on the
        // device and not from the old session.
        eve.Connect();

        Assert.All([eve.Ask("guestlogin"), LogIn(eve, Password)], answer =>
            Assert.Equal(
                ("1", "bots", false),
                (answer.GetString("deviceban"), answer.GetString("ban_reason"), answer.Has("userno"))
            )
        );
        Assert.Equal("9", SignUp(eve, "eve@example.com").GetString("hatano"));
    }

    [Fact]
    public void An_account_whose_hold_has_run_out_is_erased_and_its_address_is_free()
    {
        var member = Register().Member;
        member.DeleteAt = server.Core.Now.AddMinutes(30);
        var ann = server.Connect();
        Assert.Equal("error", ann.Ask("reactivate_deleted_account").GetString("sonuc"));
        // Until the hold runs out, a login with the right password is told how many minutes are
        // left.
        Assert.Equal(30, LogIn(ann, Password).GetInt("silinme_kalan_dakika"));

        // Exactly the 30 minutes of the hold, so the account has to be gone at the limit and not
        // only after it.
        server.Skip(TimeSpan.FromMinutes(30));

        Assert.Equal("error", ann.Ask("reactivate_deleted_account").GetString("sonuc"));
        Assert.Equal("4", LogIn(ann, Password).GetString("hatano"));
        Assert.Equal(("Deleted player", 0L), (member.Name, member.Chips));
        // The freed address gets a new account with another id; the erased one is not revived.
        Assert.NotEqual(member.Id.ToWire(), SignUp(ann).Require<string>("userno"));
    }

    TestClient Register()
    {
        // Starts from a player who is already in the lobby and adds the email login directly, so
        // no sign-up or phone check is needed first.
        var client = server.NewPlayer(name: "Ann");
        server.Get<EmailLogins>().Register(client.Member, Email, Password, device: "");
        return client;
    }

    static DataObject SignUp(
        TestClient client,
        string email = Email,
        string password = Password,
        string again = Password
    ) =>
        client.Ask(
            "signup",
            new()
            {
                ["email"] = email,
                ["password"] = password,
                ["password_again"] = again,
            }
        );

    static DataObject LogIn(TestClient client, string password) =>
        client.Ask("login_email", new() { ["email"] = Email, ["password"] = password });

    /// <summary>
    /// The old password may also be a code from MailCode. The new one is fixed, so tests can log in
    /// with it afterwards. Pass reply when the answer comes under another message name.
    /// </summary>
    static DataObject Reset(TestClient client, string old, string? reply = null) =>
        client.Ask(
            "reset_password",
            new()
            {
                ["eposta"] = Email,
                ["old_password"] = old,
                ["new_password"] = "a royal flush",
                ["repeat_password"] = "a royal flush",
            },
            reply
        );

    static string MailCode(TestClient client)
    {
        client.Ask("forgotpass", new() { ["eposta"] = Email });
        return LastCode(client);
    }

    /// <summary>
    /// Mailed and SMS codes both arrive as local letters, so the latest is the right one only if no
    /// other code was requested in between. It throws when there is none.
    /// </summary>
    static string LastCode(TestClient client) => client.Received("local_letter")[^1].Require<string>("code");

    /// <summary>Null when the SMS service refuses.</summary>
    async Task<string?> Post(TestClient client, string id, string body)
    {
        // The device identifies the caller to the SMS service. The header sits on the server's
        // shared HTTP client, so it is set again before each request.
        server.Http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", client.Device);
        using var reply = await server.Http.PostAsync("/sms/verifications/" + id, new StringContent(body));
        return reply.StatusCode == HttpStatusCode.OK ? await reply.Content.ReadAsStringAsync() : null;
    }
}
