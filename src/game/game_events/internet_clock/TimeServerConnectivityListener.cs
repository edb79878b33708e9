namespace TimeServer;

/// <summary>Who wants to know when the internet comes or goes, for as long as its object lives.</summary>
internal sealed record TimeServerConnectivityListener(Node Ownner, Action Action);
