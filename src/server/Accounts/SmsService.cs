/*
 * Sends a six-digit code to a phone number and checks what is typed back, with the progress kept
 * in the session. SendCode begins a verification and replies with its id, Confirm needs that id
 * along with the code, and HasConfirmed then tells PhoneCheck whether the number may be stored.
 */
using System.Net;
using System.Text;

namespace VelvetAce.Server.Accounts;

/// <summary>Stands in for the phone-number verification service, for connections that await a phone check.</summary>
sealed class SmsService : Feature
{
    const int MostMessages = 5;
    const int MostGuesses = 5;

    static readonly TimeSpan CodeLife = TimeSpan.FromSeconds(180);

    AttemptLimit messages = null!;

    protected internal override void Start()
    {
        messages = new(Server.Time, MostMessages);
        Route(HttpMethod.Post, "/sms/verifications", SendCode);
        Route(HttpMethod.Post, "/sms/verifications/{id}", Confirm);
    }

    /// <summary>An international number: a plus and 8 to 15 digits.</summary>
    public static bool IsNumber(string text) =>
        text is ['+', not '0', ..] and { Length: >= 9 and <= 16 } && text[1..].All(char.IsAsciiDigit);

    /// <summary>
    /// The number is compared too, so confirming one number does not serve for another.
    /// </summary>
    public static bool HasConfirmed(Session session, string number) =>
        session.State<Verification>() is { IsConfirmed: true } verification && verification.Number == number;

    WebReply SendCode(WebCall call)
    {
        var number = Encoding.UTF8.GetString(call.Body);
        if (Sessions.Of(call) is not { } session || session.State<PendingLogin>().AwaitingPhone is not { } member)
            return WebReply.Empty(HttpStatusCode.Unauthorized);
        if (!IsNumber(number))
            return WebReply.Empty(HttpStatusCode.BadRequest);
        // Counted against both the number and the device, and only after the other checks, so a
        // malformed number uses up no attempt.
        if (!messages.TryCount(number, session.Device))
            return WebReply.Empty(HttpStatusCode.TooManyRequests);

        var code = OneTimeCode.Draw(Random, digits: 6, Now + CodeLife);
        var id = session.State<Verification>().Begin(number, code);
        Get<PostOffice>().Deliver(session, new Letter(Letter.Sms, number, member.Text("accounts.sms"), code.Digits));
        return WebReply.Text(id);
    }

    WebReply Confirm(WebCall call)
    {
        // Without a session the result is null, which is answered like a wrong code.
        var isRight = Sessions
            .Of(call)
            ?.State<Verification>()
            .Confirm(call.Segments["id"], Encoding.UTF8.GetString(call.Body), Now);
        return WebReply.Empty(isRight == true ? HttpStatusCode.OK : HttpStatusCode.Forbidden);
    }

    sealed class Verification
    {
        string id = "";
        OneTimeCode? code;
        int guesses;

        public string Number { get; private set; } = "";
        public bool IsConfirmed { get; private set; }

        /// <summary>
        /// Starting again drops the earlier code, its id and any confirmation, and gives a fresh
        /// set of guesses.
        /// </summary>
        public string Begin(string number, OneTimeCode sent)
        {
            (Number, code, guesses, IsConfirmed) = (number, sent, 0, false);
            return id = Guid.NewGuid().ToString("N");
        }

        public bool Confirm(string named, string typed, DateTimeOffset now)
        {
            // The order matters: a wrong id costs no guess, while a right one costs a guess
            // whatever the code. Guesses 0 to 4 pass, so the sixth try fails even with the right
            // digits.
            var isRight = named == id && guesses++ < MostGuesses && code?.Accepts(typed, now) == true;
            // A later wrong try does not undo a confirmation.
            IsConfirmed |= isRight;
            return isRight;
        }
    }
}
