namespace VelvetAce.Server.Storage;

/// <summary>Applies, in name order, each of the project's SQL files that a database has not had yet.</summary>
static class Migrations
{
    static readonly IReadOnlyList<(string Name, string Text)> Scripts = Embedded.ReadAll("Migrations");

    public static void Apply(Database db)
    {
        db.Execute("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
        foreach (var (name, sql) in Scripts)
            if (db.Execute("INSERT OR IGNORE INTO migrations VALUES (@name)", new { name }) > 0)
                db.Execute(sql);
    }
}
