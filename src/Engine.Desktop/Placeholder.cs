namespace PutAway.Engine.Desktop;
