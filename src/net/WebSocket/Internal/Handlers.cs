namespace Tresk.WebSocket.Internal;

public delegate void OpenedHandler();

public delegate void MessageReceivedHandler(WebSocketMessage message);

public delegate void ErrorHandler(string errorMessage);

public delegate void ClosedHandler(WebSocketCloseCode closeCode);
