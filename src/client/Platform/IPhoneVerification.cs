namespace VelvetAce.Client.Platform;

/// <summary>Proves by an SMS code that the player holds a phone number. No callback outlives its owner.</summary>
interface IPhoneVerification
{
    /// <param name="retrievalTimeoutMs">How long the device may try to catch the code by itself.</param>
    /// <param name="completed">The device has caught the code by itself.</param>
    /// <param name="codeSent">Gets the verification's id.</param>
    void VerifyPhoneNumber(
        Behaviour owner,
        string number,
        int retrievalTimeoutMs,
        Action completed,
        Action<string> failed,
        Action<string> codeSent
    );

    /// <param name="ended">Gets whether the code was right.</param>
    void SignIn(Behaviour owner, string verificationId, string code, Action<bool> ended);
}

/// <summary>Asks our own server, which sends no real SMS.</summary>
sealed class LocalPhoneVerification : IPhoneVerification
{
    public void VerifyPhoneNumber(
        Behaviour owner,
        string number,
        int retrievalTimeoutMs,
        Action completed,
        Action<string> failed,
        Action<string> codeSent
    ) =>
        Post("", number)
            .Then(owner, request =>
            {
                if (request.Result is { } id)
                    codeSent(id);
                else
                    failed(request.Error!);
            });

    public void SignIn(Behaviour owner, string verificationId, string code, Action<bool> ended) =>
        Post("/" + WebAddress.Segment(verificationId), code).Then(owner, request => ended(request.Succeeded));

    static WebRequest<string> Post(string path, string body) =>
        Stage.Current.Web.Send(
            HttpMethod.Post,
            $"{Hub.Settings.WebUrl}/sms/verifications{path}",
            new StringContent(body),
            Hub.CihazNo
        );
}
