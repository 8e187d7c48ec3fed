/*
 * Lets Preferences hold longs, written as text, and bools, written as the ints 1 and 0.
 */
using System.Globalization;
using VelvetAce.Engine.Storage;

namespace VelvetAce.Client.Slots.Kit.Services;

static class PreferenceStoreExtension
{
    extension(Preferences preferences)
    {
        public void SetLong(string key, long value)
        {
            if (key != "")
                preferences.SetString(key, value.ToWire());
        }

        // Text that does not parse as a long gives the fallback.
        public long GetLong(string key, long fallback) =>
            long.TryParse(preferences.GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

        public void SetBool(string key, bool value) => preferences.SetInt(key, value ? 1 : 0);

        // Any stored number above zero reads as true.
        public bool GetBool(string key, bool fallback = false) => preferences.GetInt(key, fallback ? 1 : 0) > 0;
    }
}
