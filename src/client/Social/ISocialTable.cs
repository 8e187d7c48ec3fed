namespace VelvetAce.Client.Social;

/// <summary>What the profile and the private chat ask of the poker table, when that is the open scene.</summary>
interface ISocialTable
{
    void ShowGroupReport(string selectedUser);

    void resetSeatMoveIndicatorsDelayedPublic();
}
