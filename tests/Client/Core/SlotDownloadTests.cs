/*
 * Follows one slot download from start to end in a bare lobby, once served and once answered with
 * 404. The slot_7 mark is set when the download begins and progress reaches 1 either way, so the
 * Bundle is what tells success from failure. The test then checks which marks a wipe of the
 * preferences keeps.
 */
using System.IO.Compression;
using System.Net;
using VelvetAce.Client.Core;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Client.Core;

public class SlotDownloadTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_is_marked_at_its_start_and_ends_at_full_progress(bool served)
    {
        using var casino = new TestCasino();
        var player = casino.InBareLobby();
        var slot = new SlotModel(["7", "EGYPT", "egypt"]);
        player.Hub.AllSlots.Add(slot);
        // The delay leaves room to look in the middle: after 0.5 seconds the mark must be there
        // and progress still below 1.
        player.Network.WebDelay = TimeSpan.FromSeconds(1);
        player.Network.Intercept = _ => served ? FakeWeb.Bytes(EmptyZip()) : new(HttpStatusCode.NotFound);

        player.Do(() => player.Hub.DownloadSlotMain("http://localhost/poker/android/egypt", 1, "slot", 0, 7));
        // The scene changes during the download, which therefore must not end with the scene it
        // began in.
        player.Do(() => player.Hub.SahneCagir(SceneNames.SlotKit));
        player.Wait(0.5);
        Assert.True(player.Stage.Preferences.Has("slot_7") && slot.DownloadPercent < 1);

        player.Until(() => slot.DownloadPercent == 1);
        Assert.Equal(served, slot.Bundle is not null);
        player.Stage.Preferences.SetString("slot_12", "1");
        player.Do(player.Hub.WipePreferencesKeepingSlots);
        // No slot 12 is in AllSlots, so its mark goes with the other keys.
        Assert.Equal(["slot_7"], player.Stage.Preferences.Keys);

        // At start-up the catalogue has not come yet, and every mark is kept.
        player.Stage.Preferences.SetString("slot_12", "1");
        player.Hub.AllSlots.Clear();
        player.Do(player.Hub.WipePreferencesKeepingSlots);
        Assert.Equal(["slot_12", "slot_7"], player.Stage.Preferences.Keys.Order(StringComparer.Ordinal));
    }

    static byte[] EmptyZip()
    {
        var bytes = new MemoryStream();
        // Disposing the archive writes its closing record and closes the stream too; ToArray still
        // works on a closed MemoryStream.
        new ZipArchive(bytes, ZipArchiveMode.Create).Dispose();
        return bytes.ToArray();
    }
}
