namespace VelvetAce.Client.Core;

/// <summary>Lenient readers for replies and their rows: what is missing or no number reads as "" or 0.</summary>
static class ReplyFields
{
    extension(DataObject reply)
    {
        public string Text(string key) => reply.GetString(key, "");

        /// <summary>An amount that travels as decimal text.</summary>
        public long Chips(string key) => Functions.tryParseLong(reply.GetString(key));

        /// <summary>The rows read in order. A malformed row is logged and costs only itself.</summary>
        public List<T> ReadRows<T>(Func<string[], T> read)
        {
            List<T> records = [];
            foreach (var row in reply.Rows())
                Stage.Current.Guard(() => records.Add(read(row)));
            return records;
        }
    }

    extension(string[] row)
    {
        public string Text(int index) => row.ElementAtOrDefault(index) ?? "";

        public int Int(int index) => Functions.tryParseInt(row.Text(index));

        public long Chips(int index) => Functions.tryParseLong(row.Text(index));

        public bool IsOn(int index) => row.Text(index) == "1";
    }
}
