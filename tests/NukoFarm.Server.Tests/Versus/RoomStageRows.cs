using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>Level and rematch calls sent in and out of their room's stage, with what the partner must hear of each.</summary>
internal static class RoomStageRows
{
    public static async Task PlayAsync(HubClient master, HubClient joiner)
    {
        // Each row: the sender, the call, whether the partner hears it. A marker behind each shows what was held back.
        var rows = new (bool FromMaster, VersusMessage Call, bool Heard)[]
        {
            (true, new GET_VsLevel(3, "sandVs"), false),
            (false, new GET_RetmatchOffer(1200), false),
            (false, new GET_RetmatchAccepted(1200), false),
            (false, new GET_VsLevel(4, "sandVs"), true),
            (false, new GET_VsLevel(5, "sandVs"), false),
            (true, new GET_RetmatchAccepted(1200), false),
            (true, new GET_RetmatchAcceptedNoMC(), false),
            (true, new GET_RetmatchOffer(1216), true),
            (true, new GET_RetmatchOffer(1216), false),
            (false, new GET_RetmatchAccepted(1184), true),
            (false, new GET_RetmatchAcceptedNoMC(), false),
            (true, new GET_RetmatchAcceptedNoMC(), true),
            (false, new GET_VsLevel(6, "pointsVs"), true),
            (true, new GET_RetmatchAcceptedNoMC(), false),
            (false, new GET_RetmatchOffer(1184), true),
            (true, new GET_RetmatchAccepted(1216), true),
            (false, new GET_VsLevel(7, "pointsVs"), true),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var (from, to) = rows[i].FromMaster ? (master, joiner) : (joiner, master);
            await from.Send(rows[i].Call);
            var marker = new GET_CountryInfo(i % 2 == 0 ? "AR" : "ES");
            await from.Send(marker);
            var first = await to.NextMessage();
            if (rows[i].Heard)
            {
                Assert.Equal((i, rows[i].Call), (i, first));
                first = await to.NextMessage();
            }
            Assert.Equal((i, (VersusMessage)marker), (i, first));
        }
    }
}
