namespace PutAway.Engine.Testing;
