/*
 * Follows the signed-in player's document and turns its fields into the state that the offer and
 * claim checks read. ListenDatabase subscribes, and OnSnapshot then takes in the claim and link
 * fields, refreshes the tile and repeats a claim that the document lacks. A newly confirmed link
 * is reported to analytics and marked in the document. Writes go through UpdateParamBool, which
 * logs a failure and does not retry.
 */
using System.Globalization;
using System.Text;
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace Pebblix.Economy;

// The player's document, in which the partner confirms the link and the game notes what it has done about it.
public sealed partial class FreeCashManager
{
    private const string Collection = "UserAlmedia";
    private const string RevenueTracked = "revenue_tracked";
    private const string RewardClaimed = "reward_claimed";

    private string _userId = "";
    private bool isDataReady;
    private bool link_success;
    private bool _revenueSent;
    /// <summary>
    /// Mirrors the document's claim field as of the last snapshot; UpdateRewardClaimed does not set
    /// it.
    /// </summary>
    private bool _claimWritten;

    /// <summary>
    /// Either record is enough: the device key counts at once, even if the write to the document
    /// fails.
    /// </summary>
    private bool didClaimReward => _claimWritten || Prefs.HasKey(ClaimedHereKey);

    /// <summary>
    /// The user ID is part of the key, so two accounts on one device keep separate claims.
    /// </summary>
    private string ClaimedHereKey => "fc_claimed_" + _userId;

    /// <summary>Remembers the claim on the device too, so that a write that fails cannot pay the coins again.</summary>
    public void UpdateRewardClaimed()
    {
        Prefs.SetInt(ClaimedHereKey, 1);
        UpdateParamBool(RewardClaimed, true);
    }

    private static void TrackRevenue(FieldMap currentData)
    {
        string[] needed = ["click_id", "campaign_name", "amount", "currency"];
        // A missing field and a null one are treated alike, and nothing is logged then. An amount
        // that is present but does not parse is reported as 0.
        if (needed.Any(field => currentData.GetValueOrDefault(field) is null))
        {
            Log.Error("Freecash - TrackRevenue failed ");
            return;
        }

        string? Text(string field) => Convert.ToString(currentData[field], CultureInfo.InvariantCulture);
        BackendClient.Current.Analytics.Log("ad_revenue_addition", new FieldMap
        {
            ["mediation_type"] = "max",
            ["ad_network"] = "almedia",
            ["ad_format"] = "rewarded_offer",
            ["click_id"] = Text("click_id"),
            ["campaign_name"] = Text("campaign_name"),
            ["value"] = double.TryParse(Text("amount"), CultureInfo.InvariantCulture, out var amount) ? amount : 0,
            ["currency"] = Text("currency"),
        });
    }

    /// <summary>
    /// Sets _userId before subscribing, because the document reference, the claim key and the wait
    /// in Run depend on it. A new listener may report revenue again, as it can belong to another
    /// account.
    /// </summary>
    private IDisposable ListenDatabase()
    {
        (_userId, _revenueSent) = (LoginManager.CurrentUser?.UserId ?? "", false);
        return BackendClient.Current.Documents.Listen(new DocumentReference(Collection, _userId), OnSnapshot);
    }

    private void OnSnapshot(DocumentSnapshot document)
    {
        isDataReady = true;
        _claimWritten = document[RewardClaimed] is true;
        if (!document.Exists)
        {
            Log.Warning("The requested document does not exist!");
        }
        else
        {
            Log.Info("Document found with ID: " + document.Id);
            Log.Info($"Data: {Encoding.UTF8.GetString(ValueJson.ToBytes(document.Fields))}");
            TakeLinkState(document);
        }

        UpdateButton();
        RepeatLostClaim();
    }

    private void TakeLinkState(DocumentSnapshot document)
    {
        if (_claimWritten)
        {
            Log.Info("FreeCash - reward_claimed(true)");
        }

        if (document["is_linked"] is true)
        {
            Log.Info("FreeCash - Set_link_success(true) 2");
            link_success = true;
            // The confirmation ends the pending state, and link_success now keeps the offer from
            // coming back.
            Set_fc_link(0);
            if (document[RevenueTracked] is null && !_revenueSent)
            {
                Log.Info("FreeCash - track revenue");
                ReportNewLink(document);
            }
        }
    }

    private void ReportNewLink(DocumentSnapshot document)
    {
        // Set before the write below, so a snapshot that arrives while revenue_tracked is still
        // absent does not report the link twice.
        _revenueSent = true;
        if (document["data"] is FieldMap currentData)
        {
            TrackRevenue(currentData);
        }

        // Written even when the data was missing or incomplete, so the link is not reported again
        // on a later sign-in.
        UpdateParamBool(RevenueTracked, true);
        TrackOffer(EVENT_FC_OFFER_LINKED, $"{document["data.sub2"]}");
    }

    /// <summary>
    /// Covers a claim that is known on the device but not in the document. It runs on snapshots and
    /// on entering the home scene, and stops writing once a snapshot shows the claim.
    /// </summary>
    private void RepeatLostClaim()
    {
        if (link_success && didClaimReward && !_claimWritten)
        {
            UpdateParamBool(RewardClaimed, true);
        }
    }

    private void UpdateParamBool(string param, bool value)
    {
        var backend = BackendClient.Current;
        backend.WhenDone(backend.Documents.UpdateAsync(new(Collection, _userId), new FieldMap { [param] = value }), update =>
        {
            if (update.IsCompletedSuccessfully)
            {
                Log.Info("Param " + param + " successfully updated!");
            }
            else
            {
                Log.Error($"Update failed: {update.Exception?.InnerException?.Message}");
            }
        });
    }
}
