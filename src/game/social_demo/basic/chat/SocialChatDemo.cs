/*
 * Switches between two windows by comparing the wanted type with each of them, so one window is
 * active and its tab cannot be pressed. The choice made in OnCreate gives the screen a definite
 * first state.
 */
using Pebblix.SocialCore;

namespace Pebblix.SocialDemo;

/// <summary>Shows one of the two chat screens, and locks its tab.</summary>
public sealed class SocialChatDemo(Node photonChatWindow, Node firestoreChatWindow, Button photonChatButton, Button firestoreChatButton)
    : Component
{
    public void ChangeChatType(ChatType newType)
    {
        // An undefined value would match neither window and hide both, so it is ignored.
        if (Enum.IsDefined(newType))
        {
            photonChatWindow.SetActive(newType == ChatType.Photon);
            firestoreChatWindow.SetActive(newType == ChatType.Firestore);
            photonChatButton.Interactable = newType != ChatType.Photon;
            firestoreChatButton.Interactable = newType != ChatType.Firestore;
        }
    }

    protected override void OnCreate()
    {
        photonChatButton.Clicked += () => ChangeChatType(ChatType.Photon);
        firestoreChatButton.Clicked += () => ChangeChatType(ChatType.Firestore);
        ChangeChatType(ChatType.Photon);
    }
}
