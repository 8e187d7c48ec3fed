/*
 * Provokes failed commits on an in-memory server to show which work shares a batch, and checks
 * when a password's answer arrives. A posted ROLLBACK ends the open transaction, so that batch's
 * commit fails and its writes are lost, while batches already committed stay. Each batch test then
 * reads what survived and takes the recorded failures, expecting a single one from the commit.
 */
using System.Net;
using VelvetAce.Harness;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Tests.Server.Core;

/// <summary>The in-memory server commits in batches and hashes beside its core, as the network server does.</summary>
public sealed class BatchTests : IDisposable
{
    const string Rollback = "ROLLBACK";

    readonly TestServer server = new(extraFeatures: Probe.Alone);

    public void Dispose() => server.Dispose();

    // A full disk makes SQLite roll the whole transaction back; ROLLBACK stands in for it.
    [Theory]
    [InlineData("/probe/note", "posted by the route, so in its batch", HttpStatusCode.InternalServerError, null)]
    [InlineData("/probe/plain-note", "after the answer, so in a batch of its own", HttpStatusCode.OK, "kept")]
    public async Task An_answer_stands_or_falls_with_the_commit_of_its_batch(
        string route,
        string failure,
        HttpStatusCode answer,
        string? stored
    )
    {
        var reply = await server.Http.PutAsync(route, new StringContent("kept"));
        // The other route posts its own rollback; here the answer is already in, so the rollback
        // fails only a later batch and "kept" stays stored.
        if (route == "/probe/plain-note")
            server.Core.Post(() => server.Core.Db.Execute(Rollback));

        var outcome = (reply.StatusCode, server.Core.Values.Text("probe.note"));
        Assert.True(outcome == (answer, stored), $"With the failure {failure}, the answer was {outcome}.");
        Assert.Equal("commit", Assert.Single(TakeFailures()).Where);
    }

    /// <summary>
    /// Together, the credit and the rollback share a batch, so the balance returns to 0; apart, the
    /// credit of 100 is committed before the rollback runs.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 100)]
    public void Requests_that_arrive_together_share_one_commit(bool together, long chips)
    {
        var ann = server.NewPlayer(chips: 0);
        void Arrive()
        {
            ann.Client.Send("probe_credit", new() { ["hold"] = 0 });
            server.Core.Post(() => server.Core.Db.Execute(Rollback));
        }

        if (together)
            server.Host.Together(Arrive);
        else
            Arrive();
        server.Pump();

        Assert.Equal(chips, ann.Member.Chips);
        Assert.Equal("commit", Assert.Single(TakeFailures()).Where);
    }

    [Fact]
    public void A_password_is_hashed_beside_the_core_and_answered_a_moment_later()
    {
        var ann = server.Connect();
        ann.Client.Send(
            "signup",
            new()
            {
                ["email"] = "ann@example.com",
                ["password"] = "four aces high",
                ["password_again"] = "four aces high",
            }
        );
        server.Pump();
        // Pumping alone must not bring the answer; it comes only once the clock has moved on by
        // BesideTime.
        Assert.Empty(ann.Received("signup"));

        server.Skip(InMemoryServer.BesideTime);

        Assert.Single(ann.Received("signup"));
    }

    List<ServerFailure> TakeFailures()
    {
        // Copied before the clear, which would otherwise empty the returned list too.
        var failures = server.Host.Failures.ToList();
        server.Host.Failures.Clear();
        return failures;
    }
}
