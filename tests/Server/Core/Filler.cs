using VelvetAce.Protocol;
using VelvetAce.Server.Core;

namespace VelvetAce.Tests.Server.Core;

/// <summary>A feature that stores whatever it is asked to, as a feature with a fault might.</summary>
sealed class Filler : Feature
{
    public const int LargeRow = 64 * 1024;

    protected internal override void Start()
    {
        Db.Execute("CREATE TABLE IF NOT EXISTS filler (id INTEGER PRIMARY KEY, data BLOB NOT NULL)");
        Handle("filler_store", Store);
    }

    void Store(Request request)
    {
        Db.Execute("INSERT INTO filler (data) VALUES (randomblob(@bytes))", new { bytes = request.Int("bytes") });
        request.Reply([]);
    }
}
