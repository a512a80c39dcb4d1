namespace PutAway.Services.Desktop;
