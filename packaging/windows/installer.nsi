; The Windows installer: a per-user install (no administrator rights) into
; %LOCALAPPDATA%\Programs\Fruit Toss, a Start-menu shortcut and an entry in Add/Remove Programs.
; /S installs (and the uninstaller uninstalls) silently. The saves, in %LOCALAPPDATA%\fruit-toss,
; are never touched. package.sh passes VERSION, SOURCE, UNINSTALL_FILES, ICON, SIZE_KB and OUTFILE.
; A 64-bit installer: the game is x64 only, and so Wine's 64-bit build runs it as it runs the game.
Target amd64-unicode
SetCompressor /SOLID lzma
!include "MUI2.nsh"

!define UNINSTALL_KEY "Software\Microsoft\Windows\CurrentVersion\Uninstall\FruitToss"

Name "Fruit Toss"
OutFile "${OUTFILE}"
RequestExecutionLevel user
InstallDir "$LOCALAPPDATA\Programs\Fruit Toss"
InstallDirRegKey HKCU "${UNINSTALL_KEY}" "InstallLocation"
BrandingText "Fruit Toss ${VERSION}"

VIProductVersion "${VERSION}.0"
VIAddVersionKey "ProductName" "Fruit Toss"
VIAddVersionKey "ProductVersion" "${VERSION}"
VIAddVersionKey "FileVersion" "${VERSION}"
VIAddVersionKey "FileDescription" "Fruit Toss installer"
VIAddVersionKey "LegalCopyright" "The Fruit Toss developers, MIT licence"

!define MUI_ICON "${ICON}"
!define MUI_UNICON "${ICON}"
!define MUI_FINISHPAGE_RUN "$INSTDIR\FruitToss.exe"
!insertmacro MUI_PAGE_DIRECTORY
!insertmacro MUI_PAGE_INSTFILES
!insertmacro MUI_PAGE_FINISH
!insertmacro MUI_UNPAGE_CONFIRM
!insertmacro MUI_UNPAGE_INSTFILES
!insertmacro MUI_LANGUAGE "English"

Section "Fruit Toss"
  SetOutPath "$INSTDIR"
  File /r "${SOURCE}\*"
  WriteUninstaller "$INSTDIR\uninstall.exe"
  CreateShortCut "$SMPROGRAMS\Fruit Toss.lnk" "$INSTDIR\FruitToss.exe" "" "$INSTDIR\FruitToss.exe" 0
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayName" "Fruit Toss"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayVersion" "${VERSION}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayIcon" "$INSTDIR\FruitToss.exe,0"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "Publisher" "The Fruit Toss developers"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "InstallLocation" "$INSTDIR"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "UninstallString" '"$INSTDIR\uninstall.exe"'
  WriteRegStr HKCU "${UNINSTALL_KEY}" "QuietUninstallString" '"$INSTDIR\uninstall.exe" /S'
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "EstimatedSize" ${SIZE_KB}
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoModify" 1
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoRepair" 1
SectionEnd

Section "Uninstall"
  !include "${UNINSTALL_FILES}"
  Delete "$INSTDIR\uninstall.exe"
  RMDir "$INSTDIR"
  Delete "$SMPROGRAMS\Fruit Toss.lnk"
  DeleteRegKey HKCU "${UNINSTALL_KEY}"
SectionEnd
